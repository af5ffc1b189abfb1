using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;

namespace Orvo.Engine.UI.Graphics;

/// The world's <see cref="ParticleSystem"/> effect drawn inside a canvas: the same settings with the same meaning,
/// but simulated in this rectangle's local space (lengths in canvas units, the origin at the pivot, "up" the
/// rectangle's up), so the particles move, scale and turn with the rectangle. Each living particle is one quad of
/// <see cref="Sprite"/> (a soft white dot when none), tinted by its colour over life times <see cref="Graphic.Color"/>,
/// sorted with its siblings like any graphic, faded by canvas groups and clipped by masks. It runs on game time.
/// The pointer passes through it unless <see cref="Graphic.RaycastTarget"/> is turned on.
public sealed partial class UiParticles : Graphic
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

    public UiParticles() => RaycastTarget = false;

    [field: SerializeField]
    public float Duration { get; set; } = 1f;

    [field: SerializeField]
    public bool Looping { get; set; } = true;

    [field: SerializeField]
    public bool PlayOnAwake { get; set; } = true;

    [field: SerializeField]
    public int MaxParticles { get; set; } = 500;

    [field: SerializeField]
    public float EmissionRate { get; set; } = 10f;

    /// Bursts as (time into the cycle in seconds, count), in any order.
    public List<(float Time, int Count)> Bursts { get; } = [];

    [field: SerializeField]
    public Vector2 StartLifetime { get; set; } = new(1f, 1f);

    /// Canvas units per second.
    [field: SerializeField]
    public Vector2 StartSpeed { get; set; } = new(200f, 200f);

    /// Canvas units.
    [field: SerializeField]
    public Vector2 StartSize { get; set; } = new(30f, 30f);

    /// Random spin in degrees per second, between minus and plus this value.
    [field: SerializeField]
    public float StartSpin { get; set; }

    [field: SerializeField]
    public Color StartColor { get; set; } = Color.White;

    [field: SerializeField]
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    [field: SerializeField]
    public float EndSizeMultiplier { get; set; } = 1f;

    /// Canvas units per second squared, in the rectangle's space.
    [field: SerializeField]
    public Vector2 Gravity { get; set; }

    /// Velocity kept per second (1 keeps all, 0.5 halves it each second).
    [field: SerializeField]
    public float Drag { get; set; } = 1f;

    [field: SerializeField]
    public float SpreadAngle { get; set; } = 360f;

    /// Canvas units.
    [field: SerializeField]
    public float ShapeRadius { get; set; }

    /// The particle picture; null draws a soft white dot.
    [field: SerializeField]
    public Sprite? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    /// Takes the settings of a world effect, its lengths (speed, size, gravity, shape radius) times
    /// <paramref name="unitsToPixels"/> canvas units per world unit. The particles alive here are kept.
    public void CopySettingsFrom(ParticleSystem effect, float unitsToPixels = 100f)
    {
        ArgumentNullException.ThrowIfNull(effect);
        float k = float.IsFinite(unitsToPixels) ? unitsToPixels : 1f;
        Duration = effect.Duration;
        Looping = effect.Looping;
        PlayOnAwake = effect.PlayOnAwake;
        MaxParticles = effect.MaxParticles;
        EmissionRate = effect.EmissionRate;
        Bursts.Clear();
        Bursts.AddRange(effect.Bursts);
        StartLifetime = effect.StartLifetime;
        StartSpeed = effect.StartSpeed * k;
        StartSize = effect.StartSize * k;
        StartSpin = effect.StartSpin;
        StartColor = effect.StartColor;
        EndColor = effect.EndColor;
        EndSizeMultiplier = effect.EndSizeMultiplier;
        Gravity = effect.Gravity * k;
        Drag = effect.Drag;
        SpreadAngle = effect.SpreadAngle;
        ShapeRadius = effect.ShapeRadius * k;
        Sprite = effect.Sprite;
    }

    protected override void OnBegin()
    {
        if (PlayOnAwake && !_begunOnce)
            Play(withChildren: false);
        _begunOnce = true;
    }

    /// Starts (or restarts emitting) from the beginning of a cycle; with children, every UI effect below too.
    public void Play(bool withChildren = true)
    {
        _begunOnce = true;
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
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
        for (int i = 0; i < count; i++)
            Spawn();
    }

    void ForChildren(Action<UiParticles> action)
    {
        var all = SceneObject.GetComponentsInChildren<UiParticles>(includeInactive: true);
        foreach (var p in all)
        {
            if (p != this)
                action(p);
        }
    }

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        if (IsEmitting)
            Advance(dt);
        Simulate(dt);
        if (!IsEmitting && _count == 0)
            IsPlaying = false;
    }
}
