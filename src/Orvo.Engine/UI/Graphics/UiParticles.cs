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
    // Serialized (settings only) so a copied effect keeps its look; its particles and play state start afresh.
    [SerializeField]
    ParticleEmitter _emitter = new() { StartSpeed = new(200f, 200f), StartSize = new(30f, 30f) };

    public UiParticles() => RaycastTarget = false;

    public float Duration { get => _emitter.Duration; set => _emitter.Duration = value; }

    public bool Looping { get => _emitter.Looping; set => _emitter.Looping = value; }

    public bool PlayOnAwake { get => _emitter.PlayOnAwake; set => _emitter.PlayOnAwake = value; }

    public int MaxParticles { get => _emitter.MaxParticles; set => _emitter.MaxParticles = value; }

    public float EmissionRate { get => _emitter.EmissionRate; set => _emitter.EmissionRate = value; }

    /// Bursts as (time into the cycle in seconds, count), in any order.
    public List<(float Time, int Count)> Bursts => _emitter.Bursts;

    public Vector2 StartLifetime { get => _emitter.StartLifetime; set => _emitter.StartLifetime = value; }

    /// Canvas units per second.
    public Vector2 StartSpeed { get => _emitter.StartSpeed; set => _emitter.StartSpeed = value; }

    /// Canvas units.
    public Vector2 StartSize { get => _emitter.StartSize; set => _emitter.StartSize = value; }

    /// Random spin in degrees per second, between minus and plus this value.
    public float StartSpin { get => _emitter.StartSpin; set => _emitter.StartSpin = value; }

    public Color StartColor { get => _emitter.StartColor; set => _emitter.StartColor = value; }

    public Color EndColor { get => _emitter.EndColor; set => _emitter.EndColor = value; }

    public float EndSizeMultiplier { get => _emitter.EndSizeMultiplier; set => _emitter.EndSizeMultiplier = value; }

    /// Canvas units per second squared, in the rectangle's space.
    public Vector2 Gravity { get => _emitter.Gravity; set => _emitter.Gravity = value; }

    /// Velocity kept per second (1 keeps all, 0.5 halves it each second).
    public float Drag { get => _emitter.Drag; set => _emitter.Drag = value; }

    public float SpreadAngle { get => _emitter.SpreadAngle; set => _emitter.SpreadAngle = value; }

    /// Canvas units.
    public float ShapeRadius { get => _emitter.ShapeRadius; set => _emitter.ShapeRadius = value; }

    /// The particle picture; null draws a soft white dot.
    public Sprite? Sprite { get => _emitter.Sprite; set => _emitter.Sprite = value; }

    public bool IsPlaying => _emitter.IsPlaying;

    public bool IsEmitting => _emitter.IsEmitting;

    public int ParticleCount => _emitter.Count;

    /// Takes the settings of a world effect, its lengths (speed, size, gravity, shape radius) times
    /// <paramref name="unitsToPixels"/> canvas units per world unit. The particles alive here are kept.
    public void CopySettingsFrom(ParticleSystem effect, float unitsToPixels = 100f)
    {
        ArgumentNullException.ThrowIfNull(effect);
        _emitter.CopySettingsFrom(effect.Emitter, float.IsFinite(unitsToPixels) ? unitsToPixels : 1f);
    }

    protected override void OnBegin() => _emitter.Begin();

    /// Starts (or restarts emitting) from the beginning of a cycle; with children, every UI effect below too.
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
    public void Emit(int count) => _emitter.Emit(count, Vector2.Zero, UpAngle);

    void ForChildren(Action<UiParticles> action)
    {
        var all = SceneObject.GetComponentsInChildren<UiParticles>(includeInactive: true);
        foreach (var p in all)
        {
            if (p != this)
                action(p);
        }
    }

    protected override void Tick() => _emitter.Step(Time.DeltaTime, Vector2.Zero, UpAngle);
}
