using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Kit;

/// Lists of the meta screens: a grid of equal cells, fixed or scrolling, or a scrolling column, each filled by a list item generator
/// that clones the first row it is given.
public static class MetaLists
{
    /// A grid of cells of <paramref name="cell"/> size in <paramref name="columns"/> columns, centred in its area.
    public static ListItemGenerator Grid(Transform parent, string name, Vector2 size, Vector2 position, Vector2 cell, int columns, Vector2 spacing)
    {
        var area = UiBuild.Rect(name, parent, size, position);
        var grid = area.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = Engine.UI.Rects.TextAnchor.UpperCenter;
        var generator = area.SceneObject.AddComponent<ListItemGenerator>();
        generator._container = area;
        return generator;
    }

    /// A masked grid like <see cref="Grid"/> that scrolls vertically once its rows outgrow the area.
    public static ListItemGenerator ScrollGrid(Transform parent, string name, Vector2 size, Vector2 position, Vector2 cell, int columns, Vector2 spacing)
    {
        var view = UiBuild.Rect(name, parent, size, position);
        // A clear face, so a drag between the cells still reaches the scroll.
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        view.SceneObject.AddComponent<RectMask>();
        var content = UiBuild.Rect("Content", view, new Vector2(size.X, 0f), Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Padding = new RectOffset(0, 0, 16, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = Engine.UI.Rects.TextAnchor.UpperCenter;
        return VerticalScroll(view, content).Generator;
    }

    /// A masked column that scrolls vertically; rows keep their own height.
    public static (ListItemGenerator Generator, ScrollRect Scroll, RectTransform Content) Column(Transform parent, string name, Vector2 size, Vector2 position, float spacing)
    {
        var view = UiBuild.Rect(name, parent, size, position);
        var back = view.SceneObject.AddComponent<Image>();
        back.Color = new Color(0f, 0f, 0f, 0.18f);
        view.SceneObject.AddComponent<RectMask>();
        var content = UiBuild.Rect("Content", view, new Vector2(size.X, 0f), Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = new RectOffset(0, 0, 10, 10);
        column.ChildAlignment = Engine.UI.Rects.TextAnchor.UpperCenter;
        var (generator, scroll) = VerticalScroll(view, content);
        return (generator, scroll, content);
    }

    // The content grows with its rows and scrolls up and down inside the view; the generator fills the content.
    static (ListItemGenerator Generator, ScrollRect Scroll) VerticalScroll(RectTransform view, RectTransform content)
    {
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        var generator = view.SceneObject.AddComponent<ListItemGenerator>();
        generator._container = content;
        return (generator, scroll);
    }

    /// Makes <paramref name="row"/> the generator's first row; the generator clones it for the others.
    public static void SetTemplate(ListItemGenerator generator, SceneObject row)
    {
        generator._lstAllItems.Clear();
        generator._lstAllItems.Add(row);
        var element = row.GetComponent<LayoutElement>() ?? row.AddComponent<LayoutElement>();
        var rect = (RectTransform)row.Transform;
        element.PreferredWidth = rect.SizeDelta.X;
        element.PreferredHeight = rect.SizeDelta.Y;
    }
}
