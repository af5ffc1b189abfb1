using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

/// An outline around the glyphs of the text on its object, a UI text or a <see cref="WorldText"/>: each glyph is
/// drawn first in <see cref="EffectColor"/> at eight points <see cref="Thickness"/> away, from the same glyph
/// page and in the same batch as the text, then the text itself over it. The outline fades with the text.
public sealed class Outline : Component
{
    /// Directions of the eight copies: the four sides and the four corners of a unit circle.
    internal static readonly Vector2[] Directions =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.70710677f, 0.70710677f), new(-0.70710677f, 0.70710677f), new(0.70710677f, -0.70710677f), new(-0.70710677f, -0.70710677f),
    ];

    /// The outline's colour; its alpha is multiplied by the text's.
    [field: SerializeField]
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// How far the outline reaches past the glyphs, in the units of the text's font size (canvas units for a
    /// UI text, points for a world text); 0 or less draws none.
    [field: SerializeField]
    public float Thickness { get; set; } = 2f;

    /// Whether this outline draws at all: enabled, thick enough and not fully clear.
    public bool IsVisible => IsActiveAndEnabled && Thickness > 0f && float.IsFinite(Thickness) && EffectColor.A > 0f;

    /// The outline of the text on <paramref name="obj"/> when one shows; null otherwise.
    public static Outline? Of(SceneObject obj) => obj.GetComponent<Outline>() is { IsVisible: true } outline ? outline : null;
}
