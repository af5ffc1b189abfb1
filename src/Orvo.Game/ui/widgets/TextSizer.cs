/*
 * Keeps a rectangle as large as its text needs, driven by a per-frame check. OnCreate calls
 * Refresh, which caches the rectangles and forces the next fit; Tick then calls Fit, which returns
 * early unless the text, the size or the controlled axes differ from the last recorded fit. Each
 * controlled axis is clamped and padded separately, and listeners are told last, once the new
 * state is stored.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.UI.Widgets;

/// Fits a rectangle (and, optionally, its text's own rectangle) to the text's preferred size within limits, and
/// reports each fit. It measures only when the text, the size or the axes changed.
public class TextSizer : Component
{
    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = 3,
    }

    /// <summary>
    /// Compared with a squared distance, so a size counts as unchanged within 0.00001 units.
    /// </summary>
    const float Epsilon = 1e-10f;

    public Text? Text;
    public bool ResizeTextObject = true;
    public Vector2 Padding;
    public Vector2 MaxSize = new(1000f, float.PositiveInfinity);
    public Vector2 MinSize;
    public Mode ControlAxes = Mode.Both;
    [NonSerialized] public Action<Vector2>? OnChangeSizeEvent;

    [NonSerialized] string? _lastText;
    [NonSerialized] Vector2 _lastSize;
    [NonSerialized] Mode _lastControlAxes;
    [NonSerialized] bool _forceRefresh;
    [NonSerialized] bool _isTextNull = true;
    [NonSerialized] RectTransform? _textRectTransform;
    [NonSerialized] RectTransform? _selfRectTransform;

    RectTransform Self => _selfRectTransform ??= (RectTransform)Transform;

    /// <summary>
    /// On an axis that is not controlled, both limits become the current inner size, so the text is
    /// measured against the space it already has.
    /// </summary>
    public virtual float MinX => Has(Mode.Horizontal) ? MinSize.X : Self.Rect.Width - Padding.X;

    public virtual float MinY => Has(Mode.Vertical) ? MinSize.Y : Self.Rect.Height - Padding.Y;

    public virtual float MaxX => Has(Mode.Horizontal) ? MaxSize.X : Self.Rect.Width - Padding.X;

    public virtual float MaxY => Has(Mode.Vertical) ? MaxSize.Y : Self.Rect.Height - Padding.Y;

    bool Has(Mode axis) => (ControlAxes & axis) != 0;

    protected override void OnCreate() => Refresh();

    protected override void Tick() => Fit();

    public virtual void Refresh()
    {
        _forceRefresh = true;
        // Cached here only, so a Text assigned later is ignored until Refresh runs again.
        _isTextNull = Text is null;
        _textRectTransform = Text?.RectTransform;
        _selfRectTransform = (RectTransform)Transform;
    }

    /// One fit, as the per-frame update does it.
    public virtual void Fit()
    {
        if (_isTextNull || Text is null)
            return;
        var size = Self.SizeDelta;
        // Changes to Padding, MinSize or MaxSize are not compared here; call Refresh after them.
        if (Text.Value == _lastText && Vector2.DistanceSquared(size, _lastSize) < Epsilon && !_forceRefresh && ControlAxes == _lastControlAxes)
            return;
        var preferred = Text.GetPreferredValues(MaxX, MaxY);
        if (Has(Mode.Horizontal))
        {
            // The limits apply before padding: a preferred width of 1200 with a maximum of 1000
            // and padding of 20 gives 1020. MinX must not exceed MaxX, or Math.Clamp throws.
            float w = Math.Clamp(preferred.X, MinX, MaxX) + Padding.X;
            Self.SetSizeWithCurrentAnchors(Axis.Horizontal, w);
            if (ResizeTextObject)
                _textRectTransform?.SetSizeWithCurrentAnchors(Axis.Horizontal, w);
        }
        if (Has(Mode.Vertical))
        {
            float h = Math.Clamp(preferred.Y, MinY, MaxY) + Padding.Y;
            Self.SetSizeWithCurrentAnchors(Axis.Vertical, h);
            if (ResizeTextObject)
                _textRectTransform?.SetSizeWithCurrentAnchors(Axis.Vertical, h);
        }
        _lastText = Text.Value;
        // Read back after resizing, so the component's own change does not trigger another fit on
        // the next frame.
        _lastSize = Self.SizeDelta;
        _lastControlAxes = ControlAxes;
        _forceRefresh = false;
        OnChangeSizeEvent?.Invoke(_textRectTransform?.Rect.Size ?? Vector2.Zero);
    }
}
