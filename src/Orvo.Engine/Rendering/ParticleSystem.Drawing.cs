/*
 * Draws the living particles as turned, tinted quads and measures the flat world box around them.
 * Both members read the emitter afresh on each call and change nothing in it: the box comes from
 * raw positions and start sizes, while drawing asks the emitter for each quad's shape and colour
 * at its current age.
 */
using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

public sealed partial class ParticleSystem
{
    public override Bounds Bounds
    {
        get
        {
            var p = Transform.Position;
            var particles = _emitter.Particles;
            if (particles.Length == 0)
                return new Bounds(p, Vector3.Zero);
            var lo = particles[0].Position;
            var hi = lo;
            float big = 0f;
            foreach (ref readonly var q in particles)
            {
                lo = Vector2.Min(lo, q.Position);
                hi = Vector2.Max(hi, q.Position);
                big = MathF.Max(big, q.Size);
            }
            // A turned square reaches about 0.71 of its size from its centre, so padding by the
            // whole size covers it at any rotation; a multiplier below 1 must not shrink the pad,
            // because young particles are still near full size.
            float pad = big * MathF.Max(1f, EndSizeMultiplier);
            return Bounds.FromMinMax(new Vector3(lo - new Vector2(pad), p.Z), new Vector3(hi + new Vector2(pad), p.Z));
        }
    }

    internal override void Emit(RenderContext context)
    {
        int count = _emitter.Count;
        if (count == 0)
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
            // V runs downwards, so the bottom-left corner takes v = 1.
            uvMin = new Vector2(0f, 1f);
            uvMax = new Vector2(1f, 0f);
        }
        var state = StateFor(texture);
        for (int i = 0; i < count; i++)
        {
            if (!_emitter.Quad(i, out var c, out var ax, out var ay, out var color) || color.A <= 0f)
                continue;
            uint packed = SpriteVertex.Pack(color);
            context.AddQuad(state, c - ax - ay, c + ax - ay, c + ax + ay, c - ax + ay,
                uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), packed, packed, packed, packed);
        }
    }
}
