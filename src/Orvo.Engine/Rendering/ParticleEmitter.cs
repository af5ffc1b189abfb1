using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

/// The particle effect both <see cref="ParticleSystem"/> (world units) and the UI's canvas effect (canvas units)
/// run: its settings, the living particles and the emission cycle. Lengths are in whatever units the owner works
/// in; the owner says where particles are born and which way is up, and draws them. Only the settings are
/// serialized, so a copied owner starts with no particles and not playing.
[Serializable]
internal sealed partial class ParticleEmitter
{
    internal struct Particle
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

    public List<(float Time, int Count)> Bursts { get; } = [];

    [field: SerializeField]
    public Vector2 StartLifetime { get; set; } = new(1f, 1f);

    [field: SerializeField]
    public Vector2 StartSpeed { get; set; } = new(2f, 2f);

    [field: SerializeField]
    public Vector2 StartSize { get; set; } = new(0.3f, 0.3f);

    [field: SerializeField]
    public float StartSpin { get; set; }

    [field: SerializeField]
    public Color StartColor { get; set; } = Color.White;

    [field: SerializeField]
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    [field: SerializeField]
    public float EndSizeMultiplier { get; set; } = 1f;

    [field: SerializeField]
    public Vector2 Gravity { get; set; }

    [field: SerializeField]
    public float Drag { get; set; } = 1f;

    [field: SerializeField]
    public float SpreadAngle { get; set; } = 360f;

    [field: SerializeField]
    public float ShapeRadius { get; set; }

    [field: SerializeField]
    public Sprite? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int Count => _count;

    /// The living particles, in no particular order; valid until the next step or emission.
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// Takes every setting of <paramref name="source"/>, its lengths (speed, size, gravity, shape radius) times
    /// <paramref name="lengthScale"/>. The particles alive here are kept.
    public void CopySettingsFrom(ParticleEmitter source, float lengthScale)
    {
        Duration = source.Duration;
        Looping = source.Looping;
        PlayOnAwake = source.PlayOnAwake;
        MaxParticles = source.MaxParticles;
        EmissionRate = source.EmissionRate;
        Bursts.Clear();
        Bursts.AddRange(source.Bursts);
        StartLifetime = source.StartLifetime;
        StartSpeed = source.StartSpeed * lengthScale;
        StartSize = source.StartSize * lengthScale;
        StartSpin = source.StartSpin;
        StartColor = source.StartColor;
        EndColor = source.EndColor;
        EndSizeMultiplier = source.EndSizeMultiplier;
        Gravity = source.Gravity * lengthScale;
        Drag = source.Drag;
        SpreadAngle = source.SpreadAngle;
        ShapeRadius = source.ShapeRadius * lengthScale;
        Sprite = source.Sprite;
    }

    /// The owner's first begin: plays when set to play on awake and nothing has played it already.
    public void Begin()
    {
        if (PlayOnAwake && !_begunOnce)
            Play();
        _begunOnce = true;
    }

    public void Play()
    {
        _begunOnce = true;
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public void Stop(ParticleStopBehavior behavior)
    {
        IsEmitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _count = 0;
            IsPlaying = false;
        }
    }

    public void Clear() => _count = 0;

    public bool IsAlive => IsEmitting || _count > 0;
}
