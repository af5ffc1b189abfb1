using System.Globalization;
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Kit;

/// The pieces the troop, factory and boost screens are built from, in the theme's look: pictures of the common
/// atlas, show/hide switches, price labels and progress bars.
public static class MetaKit
{
    public static readonly Color Enough = Color.White;
    public static readonly Color NotEnough = new(1f, 0.36f, 0.32f);
    public static readonly Color Locked = new(128 / 255f, 128 / 255f, 128 / 255f);
    public static readonly Color CardFace = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Bonus = new(0.45f, 0.95f, 0.45f);
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    public static Sprite? Sprite(string? name) => string.IsNullOrEmpty(name) ? null : MenuArt.Sprite(name);

    public static Image Picture(Transform parent, string? sprite, Vector2 size, Vector2 position = default, string? name = null)
    {
        var image = MenuArt.Picture(parent, sprite ?? "", size, position, name: name ?? sprite ?? "Picture");
        image.PreserveAspect = image.Type == ImageType.Simple;
        return image;
    }

    /// Sets a picture's sprite from the common atlas, hiding the picture while the atlas has no sprite of that name.
    public static void SetSprite(Image? image, string? sprite) => SetSprite(image, Sprite(sprite));

    /// Sets a picture's sprite, hiding the picture while there is none.
    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    /// An empty object to switch a branch of a widget on and off.
    public static SceneObject Group(string name, Transform parent, Vector2 size = default, Vector2 position = default) =>
        UiBuild.Rect(name, parent, size, position).SceneObject;

    public static void Show(SceneObject? obj, bool visible)
    {
        if (obj is not null && obj.ActiveSelf != visible)
            obj.SetActive(visible);
    }

    public static void Show(Component? component, bool visible) => Show(component?.SceneObject, visible);

    public static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// A price label: the number (or balance and number), white while the balance covers it and red otherwise.
    public static UITextCost Cost(Transform parent, Vector2 size, Vector2 position, float fontSize, bool showBalance = false, string name = "Cost")
    {
        var text = UiBuild.Text(parent, "", size, position, fontSize, alignment: TextAnchor.MiddleLeft, name: name);
        var cost = text.SceneObject.AddComponent<UITextCost>();
        cost._txtCost = text;
        cost._lstColors = [Enough, NotEnough];
        cost._isShowBalance = showBalance;
        return cost;
    }

    /// A card of the panel: a faint face to group a few widgets.
    public static RectTransform Card(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var card = UiBuild.Rect(name, parent, size, position);
        UiBuild.Fill("Face", card, CardFace);
        return card;
    }

    /// A horizontal bar whose fill shows a fraction from 0 to 1.
    public static Image Bar(Transform parent, Vector2 size, Vector2 position, Color fill, string name = "Bar")
    {
        var back = UiBuild.Image(name, parent, size, new Color(0f, 0f, 0f, 0.45f), position);
        var bar = UiBuild.Fill("Fill", back.RectTransform, fill, 4f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return bar;
    }

    public static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
            button.Interactable = interactable;
    }

    /// A round close button in the panel's top right corner.
    public static Button CloseButton(RectTransform panel, Action onClick)
    {
        var size = panel.SizeDelta;
        return UiBuild.Button(panel, "X", UiTheme.Danger, new Vector2(96f, 96f), new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f), onClick, name: "Close");
    }

    /// A stat line: icon, label, value and a green gain beside it; returns the value and the gain texts.
    public static (Text Value, Text Bonus) StatLine(Transform parent, string icon, string label, Vector2 position)
    {
        var line = UiBuild.Rect(label, parent, new Vector2(480f, 76f), position);
        Picture(line, icon, new Vector2(62f, 62f), new Vector2(-200f, 0f), "Icon");
        UiBuild.Text(line, label, new Vector2(160f, 60f), new Vector2(-80f, 0f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Label");
        var value = UiBuild.Text(line, "", new Vector2(150f, 60f), new Vector2(80f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Value");
        var bonus = UiBuild.Text(line, "", new Vector2(110f, 60f), new Vector2(200f, 0f), UiTheme.SmallFontSize, Bonus, TextAnchor.MiddleLeft, "Bonus");
        return (value, bonus);
    }

    public static string Whole(double value) => Orvo.Game.Data.TroopStats.Floor(value).ToString(Culture);
}
