/*
 * Runs and draws particles in the local space of a rectangle. Advance moves the cycle clock and
 * decides how many are born, Spawn fills the next slot, Simulate ages and moves the living, and
 * Emit turns them into tinted quads. They share _particles, where the first _count slots are the
 * living ones in no fixed order.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.UI.Graphics;

public sealed partial class UiParticles
{
    static Sprite? _softDot;

    // The world effect's default picture, as a sprite so the draw list can carry it.
    static Sprite SoftDot => _softDot ??= Sprite.FromTexture(Texture.SoftCircle);

    void Advance(float dt)
    {
        float cycle = MathF.Max(1e-3f, Duration);
        float end = _cycleTime + dt;
        // Takes the bursts due by the end of this step, but none beyond the cycle's end;
        // _nextBurst keeps a fired one from repeating in the same cycle.
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= MathF.Min(end, cycle))
        {
            for (int i = 0; i < Bursts[_nextBurst].Count; i++)
                Spawn();
            _nextBurst++;
        }
        // At a rate of 30, a step of 0.05 s adds 1.5: one particle is born and 0.5 carries over to
        // the next step.
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn();
        }
        _cycleTime = end;
        if (_cycleTime >= cycle)
        {
            if (Looping)
            {
                // Subtracting keeps the overshoot: a 2 s cycle that reaches 2.05 s restarts at
                // 0.05 s.
                _cycleTime -= cycle;
                _nextBurst = 0;
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    // Born at the pivot (inside the shape radius), flying out within the spread about the rectangle's up.
    void Spawn()
    {
        if (_count >= MaxParticles)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, _particles.Length * 2);
        // A spread of 60 degrees gives directions from 60 to 120 degrees, with 90 as up.
        float half = SpreadAngle * 0.5f * MathF.PI / 180f;
        float angle = MathF.PI * 0.5f + Rng.Range(-half, half);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        ref var q = ref _particles[_count++];
        q.Position = ShapeRadius > 0f ? Rng.InsideUnitCircle * ShapeRadius : Vector2.Zero;
        q.Velocity = dir * Rng.Range(StartSpeed.X, StartSpeed.Y);
        q.Age = 0f;
        // The floor keeps Emit from dividing Age by a zero Life.
        q.Life = MathF.Max(1e-3f, Rng.Range(StartLifetime.X, StartLifetime.Y));
        q.Size = Rng.Range(StartSize.X, StartSize.Y);
        q.Rotation = Rng.Range(0f, 360f);
        q.Spin = StartSpin == 0f ? 0f : Rng.Range(-StartSpin, StartSpin);
    }

    void Simulate(float dt)
    {
        // The power makes the loss independent of step length: a Drag of 0.5 keeps about 0.71 over
        // half a second, and 0.5 over two such steps.
        float keep = Drag >= 1f ? 1f : MathF.Pow(MathF.Max(0f, Drag), dt);
        for (int i = 0; i < _count;)
        {
            ref var q = ref _particles[i];
            q.Age += dt;
            if (q.Age >= q.Life)
            {
                // The last living particle fills the gap and i stays put, so the moved one still
                // gets its own step this frame.
                _particles[i] = _particles[--_count];
                continue;
            }
            q.Velocity = (q.Velocity + Gravity * dt) * keep;
            q.Position += q.Velocity * dt;
            q.Rotation += q.Spin * dt;
            i++;
        }
    }

    internal override void Emit(UiDrawList list, in UiNodeState state)
    {
        if (_count == 0)
            return;
        var tint = Color;
        float alpha = tint.A * state.Alpha;
        if (alpha <= 0f)
            return;
        var sprite = Sprite ?? SoftDot;
        var m = RectTransform.LocalToWorld;
        for (int i = 0; i < _count; i++)
        {
            ref var q = ref _particles[i];
            float t = q.Age / q.Life;
            float half = q.Size * (1f + (EndSizeMultiplier - 1f) * t) * 0.5f;
            var life = Color.Lerp(StartColor, EndColor, t);
            var color = (life * tint).WithAlpha(life.A * alpha);
            if (color.A <= 0f || half <= 0f)
                continue;
            float rad = q.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            // This is ax turned by 90 degrees, so the two half-axes span a rotated square.
            var ay = new Vector2(-ax.Y, ax.X);
            var c = q.Position;
            list.AddQuad(state,
                Corner(state, m, c - ax - ay), Corner(state, m, c - ax + ay),
                Corner(state, m, c + ax + ay), Corner(state, m, c + ax - ay),
                new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f),
                color, sprite);
        }
    }

    static Vector2 Corner(in UiNodeState state, in Matrix4x4 m, Vector2 local) => Image.Screen(state, m, local.X, local.Y);
}
