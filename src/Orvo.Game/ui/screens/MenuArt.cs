using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.UI.Screens;

/// The menu's pieces drawn from the common atlas: framed panels, buttons, icons and item widgets, all in
/// the theme's sizes, so every menu screen is built from the same art.
public static class MenuArt
{
    public static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    /// The atlas of the menus' and the item icons' art, shared with the scenes' resource registries.
    public const string CommonAtlasName = "common";
    public const string CommonAtlasFolder = "assets/sprites/common";

    /// A sprite of the common atlas; screens are built before the scene's resource registry starts, so the atlas
    /// is opened here when nobody has opened it yet.
    public static Sprite? Sprite(string name)
    {
        var library = GameHost.Current.GetService<SpriteLibrary>();
        var atlas = library.FindAtlas(CommonAtlasName) ?? library.LoadSvgAtlas(CommonAtlasName, CommonAtlasFolder);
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
}
