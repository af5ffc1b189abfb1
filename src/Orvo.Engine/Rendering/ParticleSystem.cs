using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

/// What <see cref="ParticleSystem.Stop"/> does to particles already alive.
public enum ParticleStopBehavior
{
    StopEmitting,
    StopEmittingAndClear,
}

/// A small particle effect: particles are born at the object (inside <see cref="ShapeRadius"/>), fly out within
/// <see cref="SpreadAngle"/> degrees of the object's up direction, fall by <see cref="Gravity"/>, and shrink and
/// fade from their start size and colour to the end multipliers over their life. Emission is a rate per second
/// plus bursts at times into each cycle of <see cref="Duration"/> seconds. It runs on game time, in world space.
public sealed partial class ParticleSystem : Renderer
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    Particle[] _particles = new Particle[32];
    int _count;
    float _cycleTime;
    float _emitDebt;
    int _nextBurst;
    bool _begunOnce;

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 500;

    public float EmissionRate { get; set; } = 10f;

    /// Bursts as (time into the cycle in seconds, count), in any order.
    public List<(float Time, int Count)> Bursts { get; } = [];

    public Vector2 StartLifetime { get; set; } = new(1f, 1f);

    public Vector2 StartSpeed { get; set; } = new(2f, 2f);

    public Vector2 StartSize { get; set; } = new(0.3f, 0.3f);

    /// Random spin in degrees per second, between minus and plus this value.
    public float StartSpin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float EndSizeMultiplier { get; set; } = 1f;

    public Vector2 Gravity { get; set; }

    /// Velocity kept per second (1 keeps all, 0.5 halves it each second).
    public float Drag { get; set; } = 1f;

    public float SpreadAngle { get; set; } = 360f;

    public float ShapeRadius { get; set; }

    /// The particle picture; null draws a soft white dot.
    public Sprite? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    protected override void OnBegin()
    {
        if (PlayOnAwake && !_begunOnce)
            Play(withChildren: false);
        _begunOnce = true;
    }

    /// Starts (or restarts emitting) from the beginning of a cycle; with children, every particle system below too.
    public void Play(bool withChildren = true)
    {
        _begunOnce = true;
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        SortBursts();
        if (withChildren)
            ForChildren(p => p.Play(false));
    }

    /// Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> the living particles go too.
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        IsEmitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _count = 0;
            IsPlaying = false;
        }
        if (withChildren)
            ForChildren(p => p.Stop(false, behavior));
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren)
            ForChildren(p => p.Clear(false));
    }

    /// True while emitting or while any particle lives; with children, also when one below is alive.
    public bool IsAlive(bool withChildren = true)
    {
        if (IsEmitting || _count > 0)
            return true;
        if (!withChildren)
            return false;
        bool alive = false;
        ForChildren(p => alive |= p.IsAlive(false));
        return alive;
    }

    /// Emits <paramref name="count"/> particles now, playing or not.
    public void Emit(int count)
    {
        var p = Transform.Position;
        for (int i = 0; i < count; i++)
            Spawn(new Vector2(p.X, p.Y));
    }

    void ForChildren(Action<ParticleSystem> action)
    {
        var all = SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var p in all)
        {
            if (p != this)
                action(p);
        }
    }

    void SortBursts() => Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));

    protected override void Tick()
    {
        float dt = GameHost.Current.Clock.DeltaTime;
        if (dt <= 0f)
            return;
        if (IsEmitting)
            Advance(dt);
        Simulate(dt);
        if (!IsEmitting && _count == 0)
            IsPlaying = false;
    }
}
