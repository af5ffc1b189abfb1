using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.UI.Graphics;

public enum UiDrawKind
{
    Quad,
    Text,
}

/// One thing to draw, in screen pixels (origin bottom left, y up). A quad's corners run lower-left, upper-left,
/// upper-right, lower-right (a triangle repeats its last corner), with texture coordinates as fractions of the
/// sprite's region from its lower-left corner, and a hit-flash strength (as the sprites' "_FlashAmount"); a text
/// run is drawn in the face of its <see cref="Style"/> with its baseline's left end at <see cref="P0"/>, or, when
/// <see cref="OutlineThickness"/> is above 0, as the outline under that run: its glyphs that many pixels around.
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
    public Sprite? Sprite;
    public float FlashAmount;
    public Typography.IFontMetrics? Font;
    public string? Text;
    public float FontSize;
    public Assets.FontStyle Style;
    public float OutlineThickness;
    public Rect Clip;
    public bool HasClip;

    /// The axis-aligned bounds of the corners.
    public readonly Rect Bounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(P0.X, P1.X), MathF.Min(P2.X, P3.X));
            float x1 = MathF.Max(MathF.Max(P0.X, P1.X), MathF.Max(P2.X, P3.X));
            float y0 = MathF.Min(MathF.Min(P0.Y, P1.Y), MathF.Min(P2.Y, P3.Y));
            float y1 = MathF.Max(MathF.Max(P0.Y, P1.Y), MathF.Max(P2.Y, P3.Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }
}

/// The UI's draw commands of one frame, in drawing order; reused from frame to frame so drawing allocates nothing.
public sealed class UiDrawList
{
    UiDrawCommand[] _items = new UiDrawCommand[256];

    public int Count { get; private set; }

    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public ReadOnlySpan<UiDrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    internal ref UiDrawCommand Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        return ref c;
    }

    internal void AddQuad(in UiNodeState state, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color, Sprite? sprite, float flashAmount = 0f)
    {
        ref var c = ref Add();
        c.Kind = UiDrawKind.Quad;
        c.P0 = p0;
        c.P1 = p1;
        c.P2 = p2;
        c.P3 = p3;
        c.Uv0 = uv0;
        c.Uv1 = uv1;
        c.Uv2 = uv2;
        c.Uv3 = uv3;
        c.Color = color;
        c.Sprite = sprite;
        c.FlashAmount = flashAmount;
        c.Clip = state.Clip;
        c.HasClip = state.HasClip;
    }

    internal void AddText(in UiNodeState state, Typography.IFontMetrics font, string text, Vector2 baselineLeft, float size, Color color,
        Assets.FontStyle style, float outlineThickness = 0f)
    {
        ref var c = ref Add();
        c.Font = font;
        c.Kind = UiDrawKind.Text;
        c.P0 = c.P1 = c.P2 = c.P3 = baselineLeft;
        c.Text = text;
        c.FontSize = size;
        c.Color = color;
        c.Style = style;
        c.OutlineThickness = outlineThickness;
        c.Clip = state.Clip;
        c.HasClip = state.HasClip;
    }
}
