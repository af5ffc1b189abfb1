using Orvo.Engine.Objects;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.UI.Screens;

/// Bars of the menu: a rounded progress bar and a horizontal row that lays its children out evenly.
public static class MenuBars
{
    public static Slider Progress(Transform parent, Vector2 size, Vector2 position, Color fill, string name = "Bar")
    {
        var back = MenuArt.Picture(parent, "ui_bar", size, position, new Color(0.05f, 0.08f, 0.2f, 0.8f), name);
        var area = UiBuild.Stretch("FillArea", back.RectTransform, 6f);
        var fillRect = UiBuild.Stretch("Fill", area);
        var image = fillRect.SceneObject.AddComponent<Engine.UI.Graphics.Image>();
        image.Sprite = MenuArt.Sprite("ui_bar");
        image.Type = Engine.UI.Graphics.ImageType.Sliced;
        image.Color = fill;
        image.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.Interactable = false;
        return slider;
    }

    /// A centred row of equal items whose first child is the template a <see cref="ListItemGenerator"/> clones.
    public static ListItemGenerator Row(Transform parent, Vector2 size, Vector2 position, string name = "Row", float spacing = 20f)
    {
        var row = UiBuild.Rect(name, parent, size, position);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var generator = row.SceneObject.AddComponent<ListItemGenerator>();
        generator._container = row;
        return generator;
    }
}
