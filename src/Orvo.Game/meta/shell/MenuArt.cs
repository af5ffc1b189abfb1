using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data.Resources;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Shell;

/// The menu's pieces drawn from the common atlas: framed panels, buttons, icons and item widgets, all in
/// the theme's sizes, so every menu screen is built from the same art.
public static class MenuArt
{
    public static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    /// A sprite of the common atlas; screens are built before the scene's resource registry starts, so the atlas
    /// is opened here when nobody has opened it yet.
    public static Sprite? Sprite(string name)
    {
        if (VelkorResourceManager.Instance?.GetCommonIcon(name) is { } sprite)
            return sprite;
        var library = GameHost.Current.GetService<SpriteLibrary>();
        var atlas = library.FindAtlas(VelkorResourceManager.CommonAtlasName)
            ?? library.LoadSvgAtlas(VelkorResourceManager.CommonAtlasName, VelkorResourceManager.CommonAtlasFolder);
        return atlas.FindSprite(name);
    }

    /// An image of a sprite of the common atlas; a sprite with borders is drawn nine-sliced.
    public static Image Picture(Transform parent, string sprite, Vector2 size, Vector2 position = default, Color? tint = null, string? name = null)
    {
        var image = UiBuild.Image(name ?? sprite, parent, size, tint ?? Color.White, position);
        image.Sprite = Sprite(sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        if (image.Type == ImageType.Simple)
            image.PreserveAspect = true;
        return image;
    }

    /// A panel of the atlas frame with a darker inset; returns the inset.
    public static RectTransform Panel(Transform parent, Vector2 size, Vector2 position = default, string name = "Panel")
    {
        var panel = Picture(parent, "ui_panel", size, position, name: name);
        // A tap on the panel stays on the panel; only the dimmed backdrop around it closes a dialog.
        panel.RaycastTarget = true;
        var inset = UiBuild.Stretch("Inset", panel.RectTransform, 36f);
        var back = inset.SceneObject.AddComponent<Image>();
        back.Sprite = Sprite("ui_inset");
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        return inset;
    }

    /// A ribbon with a title, centred on the top edge of <paramref name="panel"/>.
    public static Text Ribbon(RectTransform panel, string title, float width)
    {
        var ribbon = Picture(panel, "ui_ribbon", new Vector2(width, 150f), new Vector2(0f, panel.SizeDelta.Y / 2f + 10f), name: "Title");
        var text = UiBuild.Text(ribbon.RectTransform, title, new Vector2(width - 120f, 110f), new Vector2(0f, 12f), UiTheme.TitleFontSize, UiTheme.TextDark, name: "Label");
        return text;
    }

    /// A chunky atlas button tinted in one of the theme's styles, with a label and an optional icon.
    public static Button Button(Transform parent, string label, UiTheme.ButtonColors style, Vector2 size, Vector2 position = default,
        Action? onClick = null, string? icon = null, string name = "Button")
    {
        var back = Picture(parent, "ui_button", size, position, style.Face, name);
        back.RaycastTarget = true;
        float shift = 0f;
        if (icon is not null)
        {
            float chip = size.Y * 0.62f;
            Picture(back.RectTransform, icon, new Vector2(chip, chip), new Vector2(-size.X / 2f + chip / 2f + 30f, 6f), name: "Icon").RaycastTarget = false;
            shift = chip / 2f;
        }
        if (label.Length > 0)
        {
            var text = UiBuild.Text(back.RectTransform, label, new Vector2(size.X - 40f - shift * 2f, size.Y - 20f), new Vector2(shift, 6f), UiTheme.ButtonFontSize, style.Label, name: "Label");
            Outline(text, style.Edge);
        }
        var button = back.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// A round icon button (info, close).
    public static Button IconButton(Transform parent, string icon, float size, Vector2 position, Action? onClick, string name)
    {
        var image = Picture(parent, icon, new Vector2(size, size), position, name: name);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    public static Text Label(Transform parent, string value, Vector2 size, Vector2 position, float fontSize, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text", Color? outline = null)
    {
        var text = UiBuild.Text(parent, value, size, position, fontSize, color, alignment, name);
        if (outline is { } edge)
            Outline(text, edge);
        return text;
    }

    /// A difficulty pill: its sprite with the word written on it, so the badge never shows up blank.
    public static SceneObject Tag(Transform parent, string sprite, string label, Vector2 size, Vector2 position, float fontSize)
    {
        var tag = Picture(parent, sprite, size, position, name: label);
        Label(tag.RectTransform, label, size - new Vector2(6f, 6f), new Vector2(0f, 2f), fontSize, UiTheme.TextMain, outline: new Color(0.1f, 0.05f, 0.05f));
        return tag.SceneObject;
    }

    public static void Outline(Text text, Color color)
    {
        var edge = text.SceneObject.AddComponent<Outline>();
        edge.EffectColor = color;
        edge.Thickness = 4f;
    }

    /// A reward widget: a framed cell with the item's icon and its quantity; taps open the item's info.
    public static Widgets.UIVelkorItem Item(Transform parent, Vector2 size, Vector2 position = default, string name = "Item")
    {
        var frame = Picture(parent, "ui_frame", size, position, new Color(0.33f, 0.45f, 0.78f), name);
        frame.RaycastTarget = true;
        var group = frame.SceneObject.AddComponent<VxToggleGroup>();
        var normal = Toggle(frame.RectTransform, "Normal", group);
        var icon = Picture(normal, "Coin", size * 0.66f, new Vector2(0f, size.Y * 0.08f), name: "Icon");
        var quantity = Label(normal, "", new Vector2(size.X, size.Y * 0.34f), new Vector2(0f, -size.Y * 0.34f), size.Y * 0.26f, name: "Quantity", outline: new Color(0.05f, 0.08f, 0.2f));
        var feature = Toggle(frame.RectTransform, "Feature", group);
        var featureIcon = feature.SceneObject.AddComponent<Widgets.UIFeatureIcon>();
        featureIcon._icon = Picture(feature, "icon_factory", size * 0.8f, name: "Icon");
        var equipment = Toggle(frame.RectTransform, "Equipment", group);
        var equipIcon = Picture(equipment, "icon_equipment", size * 0.8f, name: "Icon");
        var item = frame.SceneObject.AddComponent<Widgets.UIVelkorItem>();
        item._stgNormal = normal.SceneObject.GetComponent<VxToggle>();
        item._stgFeatureReward = feature.SceneObject.GetComponent<VxToggle>();
        item._stgEquipment = equipment.SceneObject.GetComponent<VxToggle>();
        item._featureIcon = featureIcon;
        item._imgEquipment = equipIcon;
        item._imgNormalIcon = icon;
        item._txtNormalQuatity = quantity;
        var button = frame.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        item._button = button;
        normal.SceneObject.SetActive(true);
        return item;
    }

    static RectTransform Toggle(RectTransform parent, string name, VxToggleGroup group)
    {
        var rt = UiBuild.Stretch(name, parent);
        rt.SceneObject.AddComponent<VxToggle>().group = group;
        rt.SceneObject.SetActive(false);
        return rt;
    }
}
