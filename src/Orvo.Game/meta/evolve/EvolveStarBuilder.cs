/*
 * Builds a UIEvolveStar under a given parent and fills in its sprites, groups, star pictures and
 * number text. Sizes and offsets scale with the star size, so one builder serves large and small
 * rows. The widget is set to level 0 as the last step, once all that it reads is in place.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Meta.Kit;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Evolve;

/// Builds the star widget: five star places, a faint empty row for no stars, and the winged badge with its number.
public static class EvolveStarBuilder
{
    public static UIEvolveStar Build(Transform parent, float starSize, Vector2 position, string name = "Stars")
    {
        // The distance between star centres: a star size of 80 gives 84, and so a root 420 wide
        // and 104 high.
        float step = starSize * 1.05f;
        var root = UiBuild.Rect(name, parent, new Vector2(step * 5f, starSize * 1.3f), position);
        var widget = root.SceneObject.AddComponent<UIEvolveStar>();
        widget.starEmpty = MetaKit.Sprite("star_empty");
        widget.starYellow = MetaKit.Sprite("star_yellow");
        widget.starRed = MetaKit.Sprite("star_red");
        widget.starWing = MetaKit.Sprite("star_wing");

        var empty = MetaKit.Group("Empty", root, root.SizeDelta);
        // Counting from the middle star centres the row: with a step of 84 the places lie at -168,
        // -84, 0, 84 and 168.
        for (int i = 0; i < 5; i++)
            MetaKit.Picture(empty.Transform, "star_empty", new Vector2(starSize, starSize) * 0.8f, new Vector2((i - 2) * step, 0f), "Empty" + i).Color = new Color(1f, 1f, 1f, 0.5f);
        widget._tglEmty = empty;

        // The winged badge sits behind the row and carries the level above ten.
        var wing = MetaKit.Group("Wing", root, root.SizeDelta);
        MetaKit.Picture(wing.Transform, "badge_wing", new Vector2(step * 6.2f, starSize * 1.6f), Vector2.Zero, "Badge");
        var number = UiBuild.Text(wing.Transform, "1", new Vector2(starSize * 1.2f, starSize), new Vector2(step * 3.35f, 0f), starSize * 0.7f, UiTheme.Ribbon, name: "Number");
        widget._numberWingEvoleLevel = number;
        widget._tglStarWing = wing;

        // The star pictures hang from the root and not from this group, so hiding it above level
        // ten leaves the wing-coloured stars in view.
        var row = MetaKit.Group("Row", root, root.SizeDelta);
        widget._tglBaseStars = row;
        // The shown stars sit centred whatever their number: the row lays out only its active pictures.
        var places = UiBuild.Rect("Stars", root, root.SizeDelta);
        var layout = places.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // The layout adds this gap to each star's width, so 80 + 4 gives the same step of 84 as
        // the faint row.
        layout.Spacing = step - starSize;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var stars = new Engine.UI.Graphics.Image[5];
        for (int i = 0; i < 5; i++)
        {
            stars[i] = MetaKit.Picture(places, "star_yellow", new Vector2(starSize, starSize), Vector2.Zero, "Star" + i);
            var element = stars[i].SceneObject.AddComponent<LayoutElement>();
            element.PreferredWidth = element.PreferredHeight = starSize;
        }
        widget.stars = stars;
        widget.imageEmpty = MetaKit.Picture(root, "star_empty", new Vector2(starSize, starSize), Vector2.Zero, "Placeholder");
        widget.imageEmpty.SceneObject.SetActive(false);
        // Level 0 hides the five stars and the badge and shows the faint row. The call reads the
        // star array and the groups, so it must follow their assignment.
        widget.SetNumberOfStars(0);
        return widget;
    }
}
