using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

/// A named region of a texture with a pivot, drawn at <see cref="PixelsPerUnit"/> texture pixels per world
/// unit. <see cref="Rect"/> is in texture pixels from the texture's top left; <see cref="Pivot"/> is normalised
/// from the region's bottom left (0.5, 0.5 is the centre); <see cref="Border"/> holds the nine-slice borders in
/// pixels as (left, bottom, right, top), all zero for a sprite that is not sliced.
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"Sprite '{name}' needs positive pixels per unit");
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = Vector4.Max(border, Vector4.Zero);
    }

    /// A sprite covering a whole texture.
    public static Sprite FromTexture(Texture texture, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f), pixelsPerUnit);

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// Width and height in world units.
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// The local box around the pivot, in world units (z extent 0).
    public Bounds Bounds
    {
        get
        {
            var size = Size;
            var center = (new Vector2(0.5f) - Pivot) * size;
            return new Bounds(new Vector3(center, 0f), new Vector3(size * 0.5f, 0f));
        }
    }

    /// Texture coordinate of a pixel position inside the region, counted from the region's bottom left.
    internal Vector2 UvAt(float px, float py) =>
        new((Rect.X + px) / Texture.Width, (Rect.Y + Rect.Height - py) / Texture.Height);

    public override string ToString() => $"Sprite '{Name}'";
}
