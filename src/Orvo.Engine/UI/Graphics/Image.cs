using Orvo.Engine.Objects;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Graphics;

public enum ImageType
{
    /// The sprite stretched over the rectangle.
    Simple,
    /// Nine-slice: the sprite's border keeps its pixel size, the middle stretches.
    Sliced,
    /// Only part of the sprite, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// A sprite (or a plain colour when there is none) drawn in its rectangle, tinted by <see cref="Graphic.Color"/>.
/// Fill origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 90 the corner 0 lower-left, 1 upper-left,
/// 2 upper-right, 3 lower-right; radial 180 and 360 the side 0 bottom, 1 left, 2 top, 3 right.
public sealed partial class Image : Graphic
{
    [SerializeField]
    float _fillAmount = 1f;

    [field: SerializeField]
    public Sprite? Sprite { get; set; }

    [field: SerializeField]
    public ImageType Type { get; set; }

    [field: SerializeField]
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    [field: SerializeField]
    public int FillOrigin { get; set; }

    [field: SerializeField]
    public bool FillClockwise { get; set; } = true;

    /// 0..1; values outside are clamped.
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// Draws the sprite at its own aspect ratio, as large as fits the rectangle, about the pivot.
    [field: SerializeField]
    public bool PreserveAspect { get; set; }

    /// Canvas units per sprite pixel of a sliced border.
    [field: SerializeField]
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// Sizes the rectangle to the sprite's pixel size (nothing without a sprite).
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.Rect.Size;
    }

    /// The part of the rectangle the picture covers, in local space (smaller than the rectangle with preserved aspect).
    public Rect DrawnRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite is null || Sprite.Rect.Width <= 0f || Sprite.Rect.Height <= 0f || r.Width <= 0f || r.Height <= 0f)
                return r;
            float spriteAspect = Sprite.Rect.Width / Sprite.Rect.Height;
            float rectAspect = r.Width / r.Height;
            var pivot = RectTransform.Pivot;
            if (spriteAspect > rectAspect)
            {
                float h = r.Width / spriteAspect;
                return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
            }
            float w = r.Height * spriteAspect;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
    }

    internal override void Emit(UiDrawList list, in UiNodeState state)
    {
        var color = Color;
        color = color.WithAlpha(color.A * state.Alpha);
        if (color.A <= 0f)
            return;
        var rect = DrawnRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var m = RectTransform.LocalToWorld;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                EmitSliced(list, state, m, rect, color);
                break;
            case ImageType.Filled:
                EmitFilled(list, state, m, rect, color);
                break;
            default:
                EmitLocalQuad(list, state, m, rect, rect, color);
                break;
        }
    }

    void EmitLocalQuad(UiDrawList list, in UiNodeState state, in Matrix4x4 m, Rect local, Rect full, Color color)
    {
        var uv = new Rect(0f, 0f, 1f, 1f);
        list.AddQuad(state,
            Screen(state, m, local.XMin, local.YMin), Screen(state, m, local.XMin, local.YMax),
            Screen(state, m, local.XMax, local.YMax), Screen(state, m, local.XMax, local.YMin),
            UvAt(uv, full, local.XMin, local.YMin), UvAt(uv, full, local.XMin, local.YMax),
            UvAt(uv, full, local.XMax, local.YMax), UvAt(uv, full, local.XMax, local.YMin),
            color, Sprite);
    }

    internal static Vector2 Screen(in UiNodeState state, in Matrix4x4 m, float x, float y) =>
        state.ToScreen(Vector3.Transform(new Vector3(x, y, 0f), m));

    static Vector2 UvAt(Rect uv, Rect full, float x, float y) =>
        new(uv.X + uv.Width * (full.Width == 0f ? 0f : (x - full.X) / full.Width),
            uv.Y + uv.Height * (full.Height == 0f ? 0f : (y - full.Y) / full.Height));

    void EmitSliced(UiDrawList list, in UiNodeState state, in Matrix4x4 m, Rect rect, Color color)
    {
        var sprite = Sprite!;
        var b = sprite.Border * Math.Max(PixelsPerUnitMultiplier, 1e-4f);
        // Borders wider than the rectangle shrink in proportion rather than overlap.
        float sx = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.XMin, rect.XMin + b.X * sx, rect.XMax - b.Z * sx, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b.Y * sy, rect.YMax - b.W * sy, rect.YMax];
        var size = sprite.Rect.Size;
        var uv = new Rect(0f, 0f, 1f, 1f);
        Span<float> us = [uv.XMin, uv.XMin + uv.Width * Frac(sprite.Border.X, size.X), uv.XMax - uv.Width * Frac(sprite.Border.Z, size.X), uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + uv.Height * Frac(sprite.Border.Y, size.Y), uv.YMax - uv.Height * Frac(sprite.Border.W, size.Y), uv.YMax];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j])
                    continue;
                list.AddQuad(state,
                    Screen(state, m, xs[i], ys[j]), Screen(state, m, xs[i], ys[j + 1]),
                    Screen(state, m, xs[i + 1], ys[j + 1]), Screen(state, m, xs[i + 1], ys[j]),
                    new(us[i], vs[j]), new(us[i], vs[j + 1]), new(us[i + 1], vs[j + 1]), new(us[i + 1], vs[j]),
                    color, sprite);
            }
        }
    }

    static float Frac(float part, float whole) => whole <= 0f ? 0f : part / whole;
}
