using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.UI.Screens;

/// Short builders of the common screen pieces in the theme's look: rectangles, images, panels, titles, texts and
/// buttons with a label and an icon. Positions are anchored positions in the reference resolution.
public static class UiBuild
{
    /// A root canvas in the reference resolution that takes pointer hits, drawn at <paramref name="sortingOrder"/>
    /// among the scene's canvases; <paramref name="matchWidthOrHeight"/> 1 scales it by the screen's height.
    public static (RectTransform Root, Canvas Canvas) Canvas(string name, int sortingOrder, float matchWidthOrHeight = 0f)
    {
        var root = SceneObject.CreateWith<RectTransform>(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiTheme.ReferenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        root.AddComponent<GraphicRaycaster>();
        return ((RectTransform)root.Transform, canvas);
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// A rectangle over its whole parent, inset by <paramref name="inset"/> on every side.
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>(name, parent).Transform;
        rt.Stretch();
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 size, Color color, Vector2 position = default, bool raycast = false)
    {
        var image = Rect(name, parent, size, position).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Fill(string name, Transform parent, Color color, float inset = 0f, bool raycast = false)
    {
        var image = Stretch(name, parent, inset).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Text(Transform parent, string value, Vector2 size, Vector2 position = default, float fontSize = UiTheme.BodyFontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text")
    {
        var text = Rect(name, parent, size, position).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.FontStyle = UiTheme.BodyStyle;
        text.Color = color ?? UiTheme.TextMain;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (UiTheme.Font is not null)
            text.Font = UiTheme.Font;
        return text;
    }

    /// A framed panel: a drop shadow, an edge, the face and a darker inset; returns the inset to fill.
    public static RectTransform Panel(Transform parent, Vector2 size, Vector2 position = default, string name = "Panel")
    {
        var root = Rect(name, parent, size, position);
        Image("Shadow", root, size, UiTheme.PanelShadow, new Vector2(0f, -18f));
        Fill("Edge", root, UiTheme.PanelEdge);
        Fill("Face", root, UiTheme.PanelFace, UiTheme.PanelEdgeWidth);
        var inset = Fill("Inset", root, UiTheme.PanelInset, UiTheme.PanelEdgeWidth + 18f);
        return inset.RectTransform;
    }

    /// A ribbon across the top edge of a panel, with the title centred on it.
    public static Text Title(RectTransform panel, string title)
    {
        float width = panel.Rect.Width * 0.78f;
        var ribbon = Rect("Title", panel, new Vector2(width, UiTheme.TitleHeight), new Vector2(0f, 0f), anchor: new Vector2(0.5f, 1f));
        Image("Shade", ribbon, new Vector2(width + 36f, UiTheme.TitleHeight - 28f), UiTheme.RibbonShade, new Vector2(0f, -14f));
        Fill("Face", ribbon, UiTheme.Ribbon);
        Image("Shine", ribbon, new Vector2(width - 24f, 14f), new Color(1f, 1f, 1f, 0.35f), new Vector2(0f, UiTheme.TitleHeight / 2f - 18f));
        return Text(ribbon, title, ribbon.SizeDelta, fontSize: UiTheme.TitleFontSize, color: UiTheme.TextDark, name: "Label");
    }

    /// A chunky button in one of the theme's styles: a darker lip under a bright face, an optional icon chip
    /// (a short glyph) left of the label. The click calls <paramref name="onClick"/>.
    public static Button Button(Transform parent, string label, UiTheme.ButtonColors style, Vector2 size, Vector2 position = default,
        Action? onClick = null, string? icon = null, string name = "Button")
    {
        var root = Rect(name, parent, size, position);
        var hit = root.SceneObject.AddComponent<Image>();
        hit.Color = style.Edge;
        var face = Rect("Face", root, size - new Vector2(0f, UiTheme.ButtonDepth), new Vector2(0f, UiTheme.ButtonDepth / 2f));
        var faceImage = face.SceneObject.AddComponent<Image>();
        faceImage.Color = style.Face;
        faceImage.RaycastTarget = false;
        Image("Shine", face, new Vector2(size.X - 28f, 12f), new Color(1f, 1f, 1f, 0.3f), new Vector2(0f, face.SizeDelta.Y / 2f - 16f));
        float labelShift = 0f;
        if (icon is not null)
        {
            float chip = face.SizeDelta.Y - 36f;
            var chipImage = Image("Icon", face, new Vector2(chip, chip), style.Edge, new Vector2(-size.X / 2f + chip / 2f + 24f, 0f));
            Text(chipImage.RectTransform, icon, new Vector2(chip, chip), fontSize: UiTheme.ButtonFontSize * 0.8f, color: style.Label, name: "Glyph");
            labelShift = chip / 2f;
        }
        Text(face, label, face.SizeDelta - new Vector2(40f + labelShift * 2f, 0f), new Vector2(labelShift, 0f), UiTheme.ButtonFontSize, style.Label, name: "Label");
        var button = root.SceneObject.AddComponent<Button>();
        // The face carries the state tint: on the thin edge below it a pressed or disabled button would look
        // the same as one that can be pressed.
        button.TargetGraphic = faceImage;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }
}
