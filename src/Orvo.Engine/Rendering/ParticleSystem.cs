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
    // Serialized (settings only) so a copied effect keeps its look; its particles and play state start afresh.
    [SerializeField] ParticleEmitter _emitter = new();

    internal ParticleEmitter Emitter => _emitter;

    public float Duration { get => _emitter.Duration; set => _emitter.Duration = value; }

    public bool Looping { get => _emitter.Looping; set => _emitter.Looping = value; }

    public bool PlayOnAwake { get => _emitter.PlayOnAwake; set => _emitter.PlayOnAwake = value; }

    public int MaxParticles { get => _emitter.MaxParticles; set => _emitter.MaxParticles = value; }

    public float EmissionRate { get => _emitter.EmissionRate; set => _emitter.EmissionRate = value; }

    /// Bursts as (time into the cycle in seconds, count), in any order.
    public List<(float Time, int Count)> Bursts => _emitter.Bursts;

    public Vector2 StartLifetime { get => _emitter.StartLifetime; set => _emitter.StartLifetime = value; }

    public Vector2 StartSpeed { get => _emitter.StartSpeed; set => _emitter.StartSpeed = value; }

    public Vector2 StartSize { get => _emitter.StartSize; set => _emitter.StartSize = value; }

    /// Random spin in degrees per second, between minus and plus this value.
    public float StartSpin { get => _emitter.StartSpin; set => _emitter.StartSpin = value; }

    public Color StartColor { get => _emitter.StartColor; set => _emitter.StartColor = value; }

    public Color EndColor { get => _emitter.EndColor; set => _emitter.EndColor = value; }

    public float EndSizeMultiplier { get => _emitter.EndSizeMultiplier; set => _emitter.EndSizeMultiplier = value; }

    public Vector2 Gravity { get => _emitter.Gravity; set => _emitter.Gravity = value; }

    /// Velocity kept per second (1 keeps all, 0.5 halves it each second).
    public float Drag { get => _emitter.Drag; set => _emitter.Drag = value; }

    public float SpreadAngle { get => _emitter.SpreadAngle; set => _emitter.SpreadAngle = value; }

    public float ShapeRadius { get => _emitter.ShapeRadius; set => _emitter.ShapeRadius = value; }

    /// The particle picture; null draws a soft white dot.
    public Sprite? Sprite { get => _emitter.Sprite; set => _emitter.Sprite = value; }

    public bool IsPlaying => _emitter.IsPlaying;

    public bool IsEmitting => _emitter.IsEmitting;

    public int ParticleCount => _emitter.Count;

    protected override void OnBegin() => _emitter.Begin();

    /// Starts (or restarts emitting) from the beginning of a cycle; with children, every particle system below too.
    public void Play(bool withChildren = true)
    {
        _emitter.Play();
        if (withChildren)
            ForChildren(p => p.Play(false));
    }

    /// Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> the living particles go too.
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        _emitter.Stop(behavior);
        if (withChildren)
            ForChildren(p => p.Stop(false, behavior));
    }

    public void Clear(bool withChildren = true)
    {
        _emitter.Clear();
        if (withChildren)
            ForChildren(p => p.Clear(false));
    }

    /// True while emitting or while any particle lives; with children, also when one below is alive.
    public bool IsAlive(bool withChildren = true)
    {
        if (_emitter.IsAlive)
            return true;
        if (!withChildren)
            return false;
        bool alive = false;
        ForChildren(p => alive |= p.IsAlive(false));
        return alive;
    }

    /// Emits <paramref name="count"/> particles now, playing or not.
    public void Emit(int count) => _emitter.Emit(count, Origin, UpAngle);

    Vector2 Origin
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    float UpAngle
    {
        get
        {
            var up = Transform.Up;
            return MathF.Atan2(up.Y, up.X);
        }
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

    protected override void Tick()
    {
        float dt = GameHost.Current.Clock.DeltaTime;
        if (dt > 0f)
            _emitter.Step(dt, Origin, UpAngle);
    }
}
