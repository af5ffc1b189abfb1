using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

/// One textured quad placed in the world: corners bottom left, bottom right, top right, top left; the texture
/// rectangle from its bottom-left to its top-right corner; one packed colour. Cameras map it to pixels.
internal readonly struct WorldQuad(DrawState state, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, uint rgba)
{
    public readonly DrawState State = state;
    public readonly Vector2 P0 = p0, P1 = p1, P2 = p2, P3 = p3;
    public readonly Vector2 UvMin = uvMin, UvMax = uvMax;
    public readonly uint Rgba = rgba;

    /// The default quad, which draws nothing (no texture).
    public bool IsEmpty => State.Texture is null;

    /// The local rectangle <paramref name="min"/>..<paramref name="max"/> under <paramref name="m"/>.
    public static WorldQuad Of(in DrawState state, in Matrix4x4 m, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color) =>
        new(state, RenderContext.Apply(m, min.X, min.Y), RenderContext.Apply(m, max.X, min.Y),
            RenderContext.Apply(m, max.X, max.Y), RenderContext.Apply(m, min.X, max.Y), uvMin, uvMax, SpriteVertex.Pack(color));
}
