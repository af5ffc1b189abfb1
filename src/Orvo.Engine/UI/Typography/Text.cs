using Orvo.Engine.Assets;
using Orvo.Engine.Objects;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Typography;

public enum HorizontalWrapMode
{
    /// Lines break at spaces (or inside a word too long for a line) to fit the width.
    Wrap,
    /// Lines run past the rectangle's sides.
    Overflow,
}

public enum VerticalWrapMode
{
    /// Lines below the rectangle's bottom are not drawn.
    Truncate,
    Overflow,
}

/// A text drawn in its rectangle, with rich-text markup (see <see cref="RichText"/>). Measures through
/// <see cref="Font"/>, or the UI's default font when none is set; colour markup never changes the measured size,
/// while bold and italic runs measure and draw in their own faces of the font. An <see cref="Rendering.Outline"/>
/// on the object outlines the glyphs.
public sealed partial class Text : Graphic, ILayoutElement
{
    [SerializeField]
    string _text = "";
    [SerializeField]
    float _fontSize = 32f;
    [SerializeField]
    IFontMetrics? _font;
    [SerializeField]
    float _lineSpacing = 1f;
    [SerializeField]
    bool _richText = true;
    [SerializeField]
    FontStyle _fontStyle;
    [SerializeField]
    HorizontalWrapMode _wrap = HorizontalWrapMode.Wrap;
    [NonSerialized]
    RichText? _parsed;
    readonly TextLayout _layout = new();
    readonly TextLayout _measure = new();
    [NonSerialized]
    (RichText? Parsed, string? Plain, IFontMetrics? Font, FontStyle Style, float Size, float Width, float Spacing, HorizontalWrapMode Wrap) _layoutKey;
    [NonSerialized]
    (RichText? Parsed, string? Plain, IFontMetrics? Font, FontStyle Style, float Size, float Width, float Spacing) _measureKey;
    // The last plain parse, filled again in place when the text changes to another plain one.
    [NonSerialized]
    RichText? _plainParse;

    public string Value
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _parsed = null;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    public IFontMetrics? Font
    {
        get => _font;
        set
        {
            _font = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    /// The font measured with: <see cref="Font"/>, else the UI's default.
    public IFontMetrics EffectiveFont => _font ?? GameHost.CurrentOrNull?.FindService<UiSystem>()?.DefaultFont ?? FixedFontMetrics.Default;

    /// The face of the whole text; bold and italic markup add to it (a bold text's italic run is bold italic).
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set
        {
            _fontStyle = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = float.IsFinite(value) && value > 0f ? value : 1f;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _wrap;
        set
        {
            _wrap = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// Multiplies the distance between lines.
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            _lineSpacing = float.IsFinite(value) && value > 0f ? value : 1f;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value)
                return;
            _richText = value;
            _parsed = null;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    protected override void OnActivate() => LayoutRebuilder.MarkLayoutForRebuild(this);

    protected override void OnDeactivate() => LayoutRebuilder.MarkLayoutForRebuild(this);

    /// The displayed characters (markup removed).
    public string DisplayedText => Parsed.Plain;

    internal RichText Parsed
    {
        get
        {
            if (_parsed is null)
            {
                _parsed = Typography.RichText.Parse(_text, _richText, _plainParse);
                if (_parsed.IsPlain)
                    _plainParse = _parsed;
            }
            return _parsed;
        }
    }

    /// The layout as drawn in the current rectangle.
    public TextLayout Layout
    {
        get
        {
            float width = _wrap == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : 0f;
            var font = EffectiveFont;
            var parsed = Parsed;
            var key = (parsed, parsed.Plain, font, _fontStyle, _fontSize, width, _lineSpacing, _wrap);
            if (key != _layoutKey)
            {
                _layout.Build(Parsed, font, _fontSize, width, _lineSpacing, _fontStyle);
                _layoutKey = key;
            }
            return _layout;
        }
    }

    /// The rectangle of displayed character <paramref name="index"/> in local space: from its baseline's left end,
    /// its advance wide and its size high.
    public Rect GetCharacterRect(int index)
    {
        var layout = Layout;
        var g = layout.Glyphs[index];
        var rect = RectTransform.Rect;
        var origin = layout.Origin(rect, Alignment);
        int line = LineOf(layout, index);
        float shift = TextLayout.LineShift(rect, layout.Lines[line], Alignment);
        return new Rect(origin.X + shift + g.X, origin.Y + g.Baseline, g.Advance, g.Size);
    }

    public int CharacterCount => Parsed.Plain.Length;

    static int LineOf(TextLayout layout, int index)
    {
        var lines = layout.Lines;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            if (index >= lines[i].Start)
                return i;
        }
        return 0;
    }

    /// The width and height the text needs when it may be at most <paramref name="maxWidth"/> wide (wrapping only
    /// when it wraps); the height is what the lines need, which may exceed <paramref name="maxHeight"/>.
    public Vector2 GetPreferredValues(float maxWidth = float.PositiveInfinity, float maxHeight = float.PositiveInfinity)
    {
        float unwrapped = Measure(0f).X;
        if (_wrap == HorizontalWrapMode.Overflow || unwrapped <= maxWidth)
            return new Vector2(unwrapped, Measure(0f).Y);
        var wrapped = Measure(maxWidth);
        return new Vector2(MathF.Min(wrapped.X, maxWidth), wrapped.Y);
    }

    Vector2 Measure(float width)
    {
        var font = EffectiveFont;
        var parsed = Parsed;
        var key = (parsed, parsed.Plain, font, _fontStyle, _fontSize, width, _lineSpacing);
        if (key != _measureKey)
        {
            _measure.Build(Parsed, font, _fontSize, width, _lineSpacing, _fontStyle, buildRuns: false);
            _measureKey = key;
        }
        return new Vector2(_measure.Width, _measure.Height);
    }

    public float PreferredWidth => Measure(0f).X;

    /// The height the text needs at its rectangle's current width.
    public float PreferredHeight => Measure(_wrap == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : 0f).Y;

    float ILayoutElement.MinWidth => 0f;

    float ILayoutElement.MinHeight => 0f;

    float ILayoutElement.FlexibleWidth => -1f;

    float ILayoutElement.FlexibleHeight => -1f;

    int ILayoutElement.LayoutPriority => 0;
}
