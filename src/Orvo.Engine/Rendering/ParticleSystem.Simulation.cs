/*
 * Runs the emission cycle, births, ageing, bounds and drawing over one array whose first _count
 * entries are the living particles. Advance turns elapsed time into Spawn calls, Simulate ages and
 * moves the entries and closes gaps, and Bounds and Emit read what is left. _nextBurst only moves
 * forward within a cycle, so Bursts has to be in ascending time order.
 */
using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

public sealed partial class ParticleSystem
{
    void Advance(float dt)
    {
        var p = Transform.Position;
        var origin = new Vector2(p.X, p.Y);
        float cycle = MathF.Max(1e-3f, Duration);
        float end = _cycleTime + dt;
        // The cap at the cycle's end means a burst timed later than Duration is not reached; one
        // at time 0 fires on the cycle's first step.
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= MathF.Min(end, cycle))
        {
            for (int i = 0; i < Bursts[_nextBurst].Count; i++)
                Spawn(origin);
            _nextBurst++;
        }
        // Fractions carry over between steps: at rate 10 and dt 0.016 each step adds 0.16, so the
        // seventh reaches 1.12, spawns one and keeps 0.12.
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn(origin);
        }
        _cycleTime = end;
        if (_cycleTime >= cycle)
        {
            if (Looping)
            {
                // Subtracting rather than zeroing keeps the overshoot: 1.01 in a cycle of 1
                // restarts at 0.01.
                _cycleTime -= cycle;
                _nextBurst = 0;
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    void Spawn(Vector2 origin)
    {
        // A birth refused here is lost, not postponed, as the caller has already counted it.
        if (_count >= MaxParticles)
            return;
        // Must come before the ref below is taken, since resizing replaces the array.
        if (_count == _particles.Length)
            Array.Resize(ref _particles, _particles.Length * 2);
        var up = Transform.Up;
        float baseAngle = MathF.Atan2(up.Y, up.X);
        float half = SpreadAngle * 0.5f * MathF.PI / 180f;
        float angle = baseAngle + Rng.Range(-half, half);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = ShapeRadius > 0f ? Rng.InsideUnitCircle * ShapeRadius : Vector2.Zero;
        ref var q = ref _particles[_count++];
        q.Position = origin + offset;
        q.Velocity = dir * Rng.Range(StartSpeed.X, StartSpeed.Y);
        q.Age = 0f;
        // The floor keeps Age / Life from dividing by zero.
        q.Life = MathF.Max(1e-3f, Rng.Range(StartLifetime.X, StartLifetime.Y));
        q.Size = Rng.Range(StartSize.X, StartSize.Y);
        q.Rotation = Rng.Range(0f, 360f);
        q.Spin = StartSpin == 0f ? 0f : Rng.Range(-StartSpin, StartSpin);
    }

    void Simulate(float dt)
    {
        // Raising to dt makes the loss independent of step length: with Drag 0.5, two half-second
        // steps keep 0.707 each, 0.5 together.
        float keep = Drag >= 1f ? 1f : MathF.Pow(MathF.Max(0f, Drag), dt);
        for (int i = 0; i < _count;)
        {
            ref var q = ref _particles[i];
            q.Age += dt;
            if (q.Age >= q.Life)
            {
                // The last living particle fills the gap, and i stays put so that it is aged in
                // this step too.
                _particles[i] = _particles[--_count];
                continue;
            }
            q.Velocity = (q.Velocity + Gravity * dt) * keep;
            q.Position += q.Velocity * dt;
            q.Rotation += q.Spin * dt;
            i++;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var p = Transform.Position;
            if (_count == 0)
                return new Bounds(p, Vector3.Zero);
            var lo = _particles[0].Position;
            var hi = lo;
            float big = 0f;
            for (int i = 0; i < _count; i++)
            {
                lo = Vector2.Min(lo, _particles[i].Position);
                hi = Vector2.Max(hi, _particles[i].Position);
                big = MathF.Max(big, _particles[i].Size);
            }
            float pad = big * MathF.Max(1f, EndSizeMultiplier);
            return Bounds.FromMinMax(new Vector3(lo - new Vector2(pad), p.Z), new Vector3(hi + new Vector2(pad), p.Z));
        }
    }

    internal override void Emit(RenderContext context)
    {
        if (_count == 0)
            return;
        var texture = Sprite?.Texture ?? Texture.SoftCircle;
        Vector2 uvMin, uvMax;
        if (Sprite is { } s)
        {
            uvMin = s.UvAt(0, 0);
            uvMax = s.UvAt(s.Rect.Width, s.Rect.Height);
        }
        else
        {
            uvMin = new Vector2(0f, 1f);
            uvMax = new Vector2(1f, 0f);
        }
        var state = StateFor(texture);
        for (int i = 0; i < _count; i++)
        {
            ref var q = ref _particles[i];
            float t = q.Age / q.Life;
            // Half the size at this age: size 0.3 with end multiplier 0 gives 0.075 at mid-life.
            float half = q.Size * (1f + (EndSizeMultiplier - 1f) * t) * 0.5f;
            var color = Color.Lerp(StartColor, EndColor, t);
            if (color.A <= 0f || half <= 0f)
                continue;
            float rad = q.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            // ax turned a quarter turn anticlockwise, which keeps the quad square.
            var ay = new Vector2(-ax.Y, ax.X);
            uint c = SpriteVertex.Pack(color);
            context.AddQuad(state, q.Position - ax - ay, q.Position + ax - ay, q.Position + ax + ay, q.Position - ax + ay,
                uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), c, c, c, c);
        }
    }
}
