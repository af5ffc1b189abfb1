using Orvo.Engine.Mathematics;

namespace Orvo.Engine.UI.Graphics;

/// A picture as the UI sees it: a name, its size in pixels, its nine-slice border (left, bottom, right, top, in
/// pixels) and the drawing layer's own object (<see cref="Source"/>) that the render pass draws from.
public sealed class UiSprite(string name, Vector2 pixelSize, Vector4 border = default, object? source = null, Rect uv = default)
{
    public string Name { get; } = name;

    public Vector2 PixelSize { get; } = pixelSize;

    public Vector4 Border { get; } = border;

    public object? Source { get; } = source;

    /// Texture coordinates of the picture in its texture (0..1); the whole texture when left empty.
    public Rect Uv { get; } = uv.Width == 0f && uv.Height == 0f ? new Rect(0f, 0f, 1f, 1f) : uv;

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => $"UiSprite '{Name}'";
}
