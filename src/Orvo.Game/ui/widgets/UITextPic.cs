using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.UI.Widgets;

/// Shows small pictures inside a line of text and colours links. It sits beside the UI text it drives: each known
/// picture name in the raw <see cref="text"/> becomes a blank quad in the drawn text, and a pooled child image is
/// sized and laid over each quad. A link &lt;a href=target&gt;words&lt;/a&gt; is drawn as its words in
/// <see cref="hyperlinkColor"/>.
public sealed class UITextPic : Component
{
    static readonly Regex QuadPattern = new(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline | RegexOptions.Compiled);
    static readonly Regex LinkPattern = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline | RegexOptions.Compiled);
    const char QuadCharacter = '\uFFFC';

    public IconName[] inspectorIconList = [];
    public float ImageScalingFactor = 1f;
    public string hyperlinkColor = "blue";
    public Vector2 imageOffset;

    [NonSerialized] public readonly List<Image> m_ImagesPool = [];

    /// For each picture of the drawn text, in order, the index of its quad among the displayed characters.
    [NonSerialized] public readonly List<int> m_ImagesVertexIndex = [];

    /// The picture centres last laid out, in picture order, in the text's anchored space.
    [NonSerialized] public readonly List<Vector2> positions = [];

    [NonSerialized] public string fixedString = "";
    [NonSerialized] public string? m_OutputText;
    [NonSerialized] Text? _label;
    [NonSerialized] string _rawText = "";
    [NonSerialized] readonly StringBuilder _builder = new();

    /// The UI text on the same object that draws the output.
    public Text Label => _label ??= GetComponent<Text>() ?? throw new InvalidOperationException($"UITextPic on '{Name}' needs a Text on its object");

    /// The raw text; writing it always refreshes the pictures, even when it did not change.
    public string text
    {
        get => _rawText;
        set
        {
            _rawText = value ?? "";
            UpdateQuadImage();
        }
    }

    /// Recomputes the drawn text and sets up one pooled image per picture in it.
    public void UpdateQuadImage()
    {
        m_OutputText = GetOutputText();
        Label.Value = m_OutputText;
        m_ImagesVertexIndex.Clear();
        var displayed = Label.DisplayedText;
        int quadAt = -1;
        int k = 0;
        foreach (Match match in QuadPattern.Matches(m_OutputText))
        {
            quadAt = displayed.IndexOf(QuadCharacter, quadAt + 1);
            m_ImagesVertexIndex.Add(quadAt);
            m_ImagesPool.RemoveAll(i => i.IsDestroyed);
            if (m_ImagesPool.Count == 0)
                m_ImagesPool.AddRange(SceneObject.GetComponentsInChildren<Image>());
            if (m_ImagesPool.Count <= k)
                m_ImagesPool.Add(MakeImage());
            var image = m_ImagesPool[k];
            string pictureName = match.Groups[1].Value;
            if (image.Sprite?.Name != pictureName && FindIcon(pictureName) is { } icon)
                image.Sprite = icon;
            float side = ImageScalingFactor * Label.FontSize;
            image.RectTransform.SizeDelta = new Vector2(side, side);
            image.Enabled = true;
            image.SceneObject.SetActive(true);
            k++;
        }
        for (int i = k; i < m_ImagesPool.Count; i++)
        {
            if (!m_ImagesPool[i].IsDestroyed)
                m_ImagesPool[i].Enabled = false;
        }
        PlaceImages();
    }

    /// The text to draw: every known picture name as a quad as wide as it is high, every link as its coloured words.
    public string GetOutputText()
    {
        _builder.Clear();
        string size = ((int)Label.FontSize).ToString(CultureInfo.InvariantCulture);
        var fixedText = _rawText;
        foreach (var icon in inspectorIconList)
        {
            if (!string.IsNullOrEmpty(icon.name))
                fixedText = fixedText.Replace(icon.name, "<quad name=" + icon.name + " size=" + size + " width=1 />", StringComparison.Ordinal);
        }
        fixedString = fixedText;
        int from = 0;
        foreach (Match match in LinkPattern.Matches(fixedText))
        {
            _builder.Append(fixedText, from, match.Index - from);
            _builder.Append("<color=").Append(hyperlinkColor).Append('>').Append(match.Groups[2].Value).Append("</color>");
            from = match.Index + match.Length;
        }
        _builder.Append(fixedText, from, fixedText.Length - from);
        return _builder.ToString();
    }

    // The layout moves with the rectangle and the font, so the pictures follow it every frame.
    protected override void LateTick() => PlaceImages();

    void PlaceImages()
    {
        positions.Clear();
        var label = Label;
        if (m_ImagesVertexIndex.Count == 0 || label.CharacterCount == 0)
            return;
        var rect = label.RectTransform.Rect;
        for (int k = 0; k < m_ImagesVertexIndex.Count && k < m_ImagesPool.Count; k++)
        {
            int index = m_ImagesVertexIndex[k];
            if (index < 0 || index >= label.CharacterCount)
                continue;
            var glyph = label.GetCharacterRect(index);
            // Centred on the quad's advance, a little above the baseline where the letters' bodies sit.
            var centre = new Vector2(glyph.X + glyph.Width * 0.5f, glyph.Y + glyph.Height * 0.35f);
            var position = centre - new Vector2(rect.XMin, rect.YMax) + imageOffset;
            positions.Add(position);
            if (!m_ImagesPool[k].IsDestroyed)
                m_ImagesPool[k].RectTransform.AnchoredPosition = position;
        }
    }

    Engine.Rendering.Sprite? FindIcon(string pictureName)
    {
        foreach (var icon in inspectorIconList)
        {
            if (icon.name == pictureName)
                return icon.sprite;
        }
        return null;
    }

    Image MakeImage()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Picture", Transform);
        obj.Layer = SceneObject.Layer;
        var rt = (RectTransform)obj.Transform;
        rt.LocalPosition = Vector3.Zero;
        rt.LocalRotation = Quaternion.Identity;
        rt.LocalScale = Vector3.One;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
