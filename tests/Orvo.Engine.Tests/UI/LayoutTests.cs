/*
 * Checks where layout groups, grids and size fitters place and size their children, and when they
 * do so again. Each test builds a panel with a layout component, steps frames so that the layout
 * runs, and compares world rects with positions worked out from padding, spacing and sizes. Other
 * tests then change one input of a settled group, or move a child by hand, to tell a new layout
 * pass from none.
 */
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// Three rows of 100 with two gaps of 5 take 310. From the top the first row's upper edge is
    /// 1000 - 20 = 980; from the bottom it is 30 + 310 = 340. Across, the row starts at 10, at 10 +
    /// (380 - 100) / 2 = 150, or at 400 - 10 - 100 = 290.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 980f)]
    [InlineData(TextAnchor.UpperCenter, 150f, 980f)]
    [InlineData(TextAnchor.LowerRight, 290f, 340f)]
    public void A_vertical_group_stacks_children_with_padding_spacing_and_alignment(TextAnchor alignment, float firstX, float firstTop)
    {
        var canvas = MakeCanvas();
        // Zero anchor and pivot put the panel's lower left corner at the origin, so world
        // coordinates equal positions inside the panel.
        var panel = MakeRect("panel", canvas.Transform, new Vector2(400, 1000), anchorMin: Vector2.Zero, pivot: Vector2.Zero);
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom.
        group.Padding = new RectOffset(10, 10, 20, 30);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        var rows = Enumerable.Range(0, 3).Select(i => MakeRect("r" + i, panel, new Vector2(100, 100))).ToArray();
        Host.StepFrame();
        var r0 = rows[0].WorldRect;
        Assert.Equal(firstX, r0.X, 3);
        Assert.Equal(firstTop, r0.YMax, 3);
        Assert.Equal(105f, r0.YMax - rows[1].WorldRect.YMax, 3);
        // Width is 100 plus 20 of padding; height is 50 of padding, 300 of rows and 10 of spacing,
        // 360 in all.
        Assert.Equal(new Vector2(120, 30 + 20 + 300 + 10), new Vector2(group.PreferredWidth, group.PreferredHeight));
    }

    [Fact]
    public void A_disabled_group_stops_placing_and_mark_for_rebuild_places_at_once()
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas.Transform, new Vector2(400, 400));
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = MakeRect("a", panel, new Vector2(100, 50));
        var b = MakeRect("b", panel, new Vector2(100, 50));
        // No frame is stepped before the check, so the placement has to happen inside this call.
        group.MarkForRebuild();
        Assert.Equal(100f, b.WorldRect.X - a.WorldRect.X, 3);
        group.Enabled = false;
        b.AnchoredPosition = new Vector2(0, 0);
        Host.StepFrame();
        // Still anchored where the group put it, at the panel's left edge, and not moved back beside a.
        Assert.Equal(540f - 200f - 50f, b.WorldRect.X, 3);
        group.Enabled = true;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        Host.StepFrame();
        // Controlled and expanded, the two children share the panel's 400 equally.
        Assert.Equal(200f, a.Rect.Width, 3);
    }

    public enum Change
    {
        Spacing,
        Padding,
        ChildHidden,
        ChildAdded,
        SiblingOrder,
        ChildResized,
        PanelResized,
    }

    /// <summary>
    /// Moving b by hand to 137 first makes a new layout visible: a group that missed the change
    /// would leave it there. That is why Spacing and PanelResized, which end at the original 100,
    /// still prove something.
    /// </summary>
    [Theory]
    [InlineData(Change.Spacing, 100f)]
    [InlineData(Change.Padding, 110f)]
    [InlineData(Change.ChildHidden, 0f)]
    [InlineData(Change.ChildAdded, 200f)]
    [InlineData(Change.SiblingOrder, 0f)]
    [InlineData(Change.ChildResized, 150f)]
    [InlineData(Change.PanelResized, 100f)]
    public void A_settled_group_lays_out_again_only_when_something_it_lays_out_changes(Change change, float bFromLeft)
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas.Transform, new Vector2(400, 400));
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = MakeRect("a", panel, new Vector2(100, 50));
        var b = MakeRect("b", panel, new Vector2(100, 50));
        // Lets the group settle, so that the manual move below is not undone by a layout still
        // pending.
        Host.StepFrames(3);
        float Offset() => b.WorldRect.X - panel.WorldRect.X;
        Assert.Equal(100f, Offset(), 3);

        // Nothing the group reads changed: a child moved by hand stays where it was put.
        b.AnchoredPosition += new Vector2(37f, 0f);
        Host.StepFrame();
        Assert.Equal(137f, Offset(), 3);

        switch (change)
        {
            case Change.Spacing:
                // With b starting right at a's end the spacing was 0 already; assigning it must
                // lay the group out again all the same.
                group.Spacing = 0f;
                break;
            case Change.Padding:
                group.Padding = new RectOffset(10, 0, 0, 0);
                break;
            case Change.ChildHidden:
                a.SceneObject.SetActive(false);
                break;
            case Change.ChildAdded:
                // Being first, the new child pushes both a and b along, so b starts at 200.
                MakeRect("first", panel, new Vector2(100, 50)).SetAsFirstSibling();
                break;
            case Change.SiblingOrder:
                b.SetAsFirstSibling();
                break;
            case Change.ChildResized:
                // The group does not control widths here, so it reads a's own 150 and b follows
                // it.
                a.SizeDelta = new Vector2(150, 50);
                break;
            case Change.PanelResized:
                panel.SizeDelta = new Vector2(500, 400);
                break;
        }
        Host.StepFrame();
        Assert.Equal(bFromLeft, Offset(), 3);
    }

    [Fact]
    public void A_text_that_grows_widens_the_column_its_group_sizes_for_it()
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas.Transform, new Vector2(800, 400));
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Without this the label would keep its own width of 10 instead of its text's.
        group.ChildControlWidth = true;
        var label = MakeRect("label", panel, new Vector2(10, 50)).SceneObject.AddComponent<Text>();
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.Value = "ab";
        var after = MakeRect("after", panel, new Vector2(100, 50));
        var element = after.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 100f;
        Host.StepFrames(3);
        float width = label.RectTransform.Rect.Width;

        label.Value = "abcdabcd";
        Host.StepFrame();
        // Eight letters against two: the factor of 4 holds because these letters have equal
        // advances in the font in use.
        Assert.Equal(width * 4f, label.RectTransform.Rect.Width, 2);
        Assert.Equal(width * 4f, after.WorldRect.X - panel.WorldRect.X, 2);

        // A change to the layout element alone must also reach the group.
        element.PreferredWidth = 60f;
        Host.StepFrame();
        Assert.Equal(60f, after.Rect.Width, 3);
    }

    /// <summary>
    /// Seven cells in 3 columns need 3 rows; in 2 rows they need 4 columns. Flexible takes as many
    /// columns as fit into 450: four cells with three gaps are 430, a fifth would need 540, and the
    /// count of 1 has no effect.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, 3, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 7, 4, 2)]
    [InlineData(GridConstraint.Flexible, 1, 7, 4, 2)]
    public void A_grid_fills_rows_by_its_constraint(GridConstraint constraint, int count, int children, int columns, int rows)
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas.Transform, new Vector2(450, 800), anchorMin: Vector2.Zero, pivot: Vector2.Zero);
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, children).Select(i => MakeRect("c" + i, panel, new Vector2(5, 5))).ToArray();
        Host.StepFrame();
        Assert.Equal(columns, cells.Select(c => c.WorldRect.X).Distinct().Count());
        Assert.Equal(rows, cells.Select(c => c.WorldRect.Y).Distinct().Count());
        // The cell size replaces the child's own 5 by 5, checked on the last cell.
        Assert.Equal(new Vector2(100, 80), cells[6].Rect.Size);
        // The first cell hangs from the panel's top at 800, so its lower edge is at 720.
        Assert.Equal(800f - 80f, cells[0].WorldRect.Y, 3);
        // The second cell goes to the right of the first under a row constraint as well.
        Assert.Equal(110f, cells[1].WorldRect.X - cells[0].WorldRect.X, 3);
    }

    [Fact]
    public void A_size_fitter_fits_a_text_and_a_group_of_texts()
    {
        var canvas = MakeCanvas();
        var column = MakeRect("column", canvas.Transform, new Vector2(10, 10));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.Spacing = 4;
        // The fitter sits on the same object as the group and sizes it from the group's preferred
        // size, which in turn comes from the texts.
        var fitter = column.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        foreach (var s in new[] { "short", "a longer line" })
        {
            var t = MakeRect(s, column, new Vector2(10, 10)).SceneObject.AddComponent<Text>();
            t.FontSize = 20;
            t.Value = s;
        }
        Host.StepFrame();
        Assert.Equal(new Vector2(130, 24 + 4 + 24), column.Rect.Size);
        // Controlled but not expanded, a child takes its own preferred width.
        Assert.Equal(50f, column.GetChild(0) is RectTransform r ? r.Rect.Width : 0f);
    }
}
