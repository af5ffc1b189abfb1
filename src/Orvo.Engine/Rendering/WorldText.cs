using Orvo.Engine.Assets;

namespace Orvo.Engine.Rendering;

/// Text drawn in the world like a sprite (damage numbers, labels): its block is centred vertically on the
/// object and aligned horizontally by <see cref="Alignment"/>. <see cref="FontSize"/> is in points, ten points
/// to one world unit per em. An <see cref="Outline"/> on the object (its thickness in points) outlines it.
public sealed class WorldText : Renderer
{
    public const float PointsPerUnit = 10f;

    public string Text { get; set; } = "";

    /// The font; null uses the default font.
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 10f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    Font? UsedFont => Font ?? Font.Default;

    /// Width and height of the text block in world units, before the transform.
    public Vector2 Measure() => UsedFont?.Measure(Text, FontSize / PointsPerUnit) ?? Vector2.Zero;

    public override Bounds Bounds
    {
        get
        {
            var size = Measure();
            float x = Alignment switch
            {
                TextAlignment.Left => size.X * 0.5f,
                TextAlignment.Right => -size.X * 0.5f,
                _ => 0f,
            };
            return RenderContext.TransformBounds(new Bounds(new Vector3(x, 0f, 0f), new Vector3(size * 0.5f, 0f)), Transform.LocalToWorld);
        }
    }

    internal override void Emit(RenderContext context)
    {
        var font = UsedFont;
        if (font is null || Text.Length == 0 || Color.A <= 0f)
            return;
        var outline = Outline.Of(SceneObject);
        float thickness = outline is null ? 0f : outline.Thickness / PointsPerUnit;
        var outlineColor = outline is null ? default : outline.EffectColor.WithAlpha(outline.EffectColor.A * Color.A);
        TextMesher.World(context, StateFor(font.Page), font, Text, Transform.LocalToWorld, FontSize / PointsPerUnit, Alignment, Color, thickness, outlineColor);
    }
}
