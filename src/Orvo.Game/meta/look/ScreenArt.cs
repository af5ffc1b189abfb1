using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Look;

/// Builders of the meta screens' recurring pieces in the theme's look: atlas pictures, cards, bars and the
/// popup shells.
public static class ScreenArt
{
    public static readonly Color Card = new(1f, 1f, 1f, 0.07f);
    public static readonly Color CardEdge = new(0.42f, 0.62f, 1.00f, 0.45f);
    public static readonly Color BarBack = new(0.05f, 0.07f, 0.15f);
    public static readonly Color BarFill = new(0.36f, 0.82f, 0.34f);
    public static readonly Color BarFillDone = new(1.00f, 0.74f, 0.20f);
    public static readonly Color Locked = new(0.5f, 0.5f, 0.5f, 1f);

    /// The common-atlas sprite of that name; null without such a sprite.
    public static Engine.Rendering.Sprite? Sprite(string? name) => string.IsNullOrEmpty(name) ? null : MenuArt.Sprite(name);

    /// An image of the common-atlas sprite <paramref name="sprite"/> (default: <paramref name="name"/>).
    public static Image Picture(string name, Transform parent, Vector2 size, Vector2 position = default, string? sprite = null) =>
        MenuArt.Picture(parent, sprite ?? name, size, position, name: name);

    /// A light card with an edge: the background of a row or a cell.
    public static RectTransform CardBox(string name, Transform parent, Vector2 size, Vector2 position = default, Color? face = null)
    {
        var rt = UiBuild.Rect(name, parent, size, position);
        UiBuild.Fill("Edge", rt, CardEdge);
        UiBuild.Fill("Face", rt, face ?? new Color(0.16f, 0.23f, 0.42f), 3f);
        return rt;
    }

    /// A horizontal progress bar; returns the fill image, whose width follows <see cref="SetBar"/>.
    public static Image Bar(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = UiBuild.Rect(name, parent, size, position);
        UiBuild.Fill("Back", rt, BarBack);
        var fill = UiBuild.Rect("Fill", rt, size - new Vector2(8f, 8f), new Vector2(4f, 0f), anchor: new Vector2(0f, 0.5f), pivot: new Vector2(0f, 0.5f));
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = BarFill;
        image.RaycastTarget = false;
        return image;
    }

    /// Sets a bar's fill to <paramref name="value"/> between 0 and 1.
    public static void SetBar(Image? fill, float value)
    {
        if (fill == null || fill.Transform.Parent is not RectTransform back)
            return;
        float full = back.SizeDelta.X - 8f;
        fill.RectTransform.SizeDelta = new Vector2(full * Math.Clamp(value, 0f, 1f), fill.RectTransform.SizeDelta.Y);
    }

    /// A round close button in the top right corner of a panel.
    public static Button Close(RectTransform panel, Action onClick) =>
        UiBuild.Button(panel, "X", UiTheme.Danger, new Vector2(110f, 110f), new Vector2(panel.Rect.Width / 2f - 20f, panel.Rect.Height / 2f + 30f), onClick, name: "Close");

    /// A themed button whose label is set at <paramref name="fontSize"/>, for buttons smaller than the theme's.
    public static Button Button(Transform parent, string label, UiTheme.ButtonColors style, Vector2 size, Vector2 position, Action onClick,
        string name, float fontSize)
    {
        var button = UiBuild.Button(parent, label, style, size, position, onClick, name: name);
        if (button.Transform.FindPath("Face/Label")?.SceneObject.GetComponent<Text>() is { } text)
        {
            text.FontSize = fontSize;
            text.RectTransform.SizeDelta = new Vector2(size.X - 16f, text.RectTransform.SizeDelta.Y);
        }
        return button;
    }

    /// A small red dot, for badges.
    public static SceneObject Dot(Transform parent, Vector2 position)
    {
        var dot = UiBuild.Image("Dot", parent, new Vector2(34f, 34f), UiTheme.BadgeRed, position);
        dot.Sprite = Sprite("circle");
        return dot.SceneObject;
    }

    public static Text Label(Transform parent, string value, Vector2 size, Vector2 position, float fontSize = UiTheme.SmallFontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text") =>
        UiBuild.Text(parent, value, size, position, fontSize, color, alignment, name);
}
