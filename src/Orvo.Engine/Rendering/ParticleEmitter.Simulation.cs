using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

internal sealed partial class ParticleEmitter
{
    /// Moves the effect on by <paramref name="dt"/> seconds: emits what this stretch of the cycle owes (born at
    /// <paramref name="origin"/>, flying out about <paramref name="upAngle"/> radians), then ages and moves every particle.
    public void Step(float dt, Vector2 origin, float upAngle)
    {
        if (dt <= 0f)
            return;
        if (IsEmitting)
            Advance(dt, origin, upAngle);
        Simulate(dt);
        if (!IsEmitting && _count == 0)
            IsPlaying = false;
    }

    /// Emits <paramref name="count"/> particles now, playing or not.
    public void Emit(int count, Vector2 origin, float upAngle)
    {
        for (int i = 0; i < count; i++)
            Spawn(origin, upAngle);
    }

    /// Particle <paramref name="index"/> as drawn now: its centre, the half-axes of its quad (turned by its
    /// rotation) and its colour over life. False when it has shrunk to nothing.
    public bool Quad(int index, out Vector2 center, out Vector2 axisX, out Vector2 axisY, out Color color)
    {
        ref var q = ref _particles[index];
        float t = q.Age / q.Life;
        float half = q.Size * (1f + (EndSizeMultiplier - 1f) * t) * 0.5f;
        color = Color.Lerp(StartColor, EndColor, t);
        center = q.Position;
        if (half <= 0f)
        {
            axisX = axisY = default;
            return false;
        }
        float rad = q.Rotation * MathF.PI / 180f;
        axisX = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
        axisY = new Vector2(-axisX.Y, axisX.X);
        return true;
    }

    void Advance(float dt, Vector2 origin, float upAngle)
    {
        float cycle = MathF.Max(1e-3f, Duration);
        float end = _cycleTime + dt;
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= MathF.Min(end, cycle))
        {
            for (int i = 0; i < Bursts[_nextBurst].Count; i++)
                Spawn(origin, upAngle);
            _nextBurst++;
        }
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn(origin, upAngle);
        }
        _cycleTime = end;
        if (_cycleTime >= cycle)
        {
            if (Looping)
            {
                _cycleTime -= cycle;
                _nextBurst = 0;
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    // The random draws keep this order (direction, shape offset, speed, life, size, rotation, spin) so a seeded
    // run lays out the same particles.
    void Spawn(Vector2 origin, float upAngle)
    {
        if (_count >= MaxParticles)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, _particles.Length * 2);
        float half = SpreadAngle * 0.5f * MathF.PI / 180f;
        float angle = upAngle + Rng.Range(-half, half);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = ShapeRadius > 0f ? Rng.InsideUnitCircle * ShapeRadius : Vector2.Zero;
        ref var q = ref _particles[_count++];
        q.Position = origin + offset;
        q.Velocity = dir * Rng.Range(StartSpeed.X, StartSpeed.Y);
        q.Age = 0f;
        q.Life = MathF.Max(1e-3f, Rng.Range(StartLifetime.X, StartLifetime.Y));
        q.Size = Rng.Range(StartSize.X, StartSize.Y);
        q.Rotation = Rng.Range(0f, 360f);
        q.Spin = StartSpin == 0f ? 0f : Rng.Range(-StartSpin, StartSpin);
    }

    void Simulate(float dt)
    {
        float keep = Drag >= 1f ? 1f : MathF.Pow(MathF.Max(0f, Drag), dt);
        for (int i = 0; i < _count;)
        {
            ref var q = ref _particles[i];
            q.Age += dt;
            if (q.Age >= q.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            q.Velocity = (q.Velocity + Gravity * dt) * keep;
            q.Position += q.Velocity * dt;
            q.Rotation += q.Spin * dt;
            i++;
        }
    }
}
