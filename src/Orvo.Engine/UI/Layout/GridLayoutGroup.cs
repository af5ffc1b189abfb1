/*
 * Arranges children in equal cells, working out columns and rows from the constraint and the child
 * count. The preferred sizes report the room the grid would like, while Place, run once per axis,
 * puts the children into their cells. Both gather the children afresh and share Counts, except
 * that PreferredWidth does its own column count. Property setters only mark the layout for
 * rebuild, so nothing moves until the next pass.
 */
using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Layout;

public enum GridConstraint
{
    /// As many columns as fit the width.
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    /// Fill a row, then the next.
    Horizontal,
    /// Fill a column, then the next.
    Vertical,
}

/// Children in cells of <see cref="CellSize"/>, filling rows (or columns) from <see cref="StartCorner"/>.
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField]
    int _constraintCount = 2;

    [field: SerializeField]
    public Vector2 CellSize
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = new(100f, 100f);

    [field: SerializeField]
    public Vector2 Spacing
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public GridCorner StartCorner
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public GridAxis StartAxis
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public GridConstraint Constraint
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    /// The column or row count of a fixed constraint, at least 1.
    public int ConstraintCount
    {
        get => _constraintCount;
        set
        {
            // Both fixed constraints divide by this count, so a zero must not get in through here.
            _constraintCount = Math.Max(1, value);
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    /// <summary>
    /// Does not use Counts, because a flexible column count there comes from the current width, the
    /// very thing being asked for. Flexible aims at a near-square grid instead: 10 children ask for
    /// 4 columns.
    /// </summary>
    public override float PreferredWidth
    {
        get
        {
            GatherChildren();
            int columns = Constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => (RectChildren.Count + _constraintCount - 1) / _constraintCount,
                _ => (int)MathF.Ceiling(MathF.Sqrt(RectChildren.Count)),
            };
            return Padding.Horizontal + Extent(Math.Min(columns, Math.Max(RectChildren.Count, 1)), CellSize.X, Spacing.X);
        }
    }

    /// <summary>
    /// With the flexible constraint the rows follow from the rectangle's current width, so the
    /// width has to be set before this is read.
    /// </summary>
    public override float PreferredHeight
    {
        get
        {
            GatherChildren();
            var (_, rows) = Counts();
            return Padding.Vertical + Extent(rows, CellSize.Y, Spacing.Y);
        }
    }

    /// <summary>
    /// Spacing lies only between cells: 3 cells of 100 with spacing 10 take 320.
    /// </summary>
    static float Extent(int cells, float size, float spacing) => cells <= 0 ? 0f : cells * size + (cells - 1) * spacing;

    (int Columns, int Rows) Counts()
    {
        int n = RectChildren.Count;
        if (n == 0)
            return (0, 0);
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (n + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (n + rows - 1) / rows;
                break;
            default:
                float width = RectTransform.Rect.Width - Padding.Horizontal;
                // One spacing is added because the last column has none after it: a width of 320
                // with cells of 100 and spacing 10 gives 330 / 110 = 3 columns. The 1e-3 stops
                // rounding from losing a column on an exact fit, and a width too narrow for one
                // cell still gets one column.
                columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)));
                rows = (n + columns - 1) / columns;
                break;
        }
        return (columns, rows);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    void Place(int axis)
    {
        GatherChildren();
        var (columns, rows) = Counts();
        if (columns == 0)
            return;
        // The fill order decides how many cells run along the first axis before wrapping.
        int perLine = StartAxis == GridAxis.Horizontal ? columns : rows;
        // The occupied block can be smaller than the counted grid. Five children under 4 fixed
        // columns make 2 rows; filled column by column, they occupy only 3 columns. The offsets
        // and mirroring below use the occupied size.
        int usedColumns = StartAxis == GridAxis.Horizontal ? Math.Min(columns, RectChildren.Count) : (RectChildren.Count + rows - 1) / rows;
        int usedRows = StartAxis == GridAxis.Horizontal ? (RectChildren.Count + columns - 1) / columns : Math.Min(rows, RectChildren.Count);
        float startX = StartOffset(0, Extent(usedColumns, CellSize.X, Spacing.X));
        float startY = StartOffset(1, Extent(usedRows, CellSize.Y, Spacing.Y));
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < RectChildren.Count; i++)
        {
            // Position within the line and number of the line: with 3 per line, child 4 gets a = 1
            // and b = 1.
            int a = i % perLine, b = i / perLine;
            int col = StartAxis == GridAxis.Horizontal ? a : b;
            int row = StartAxis == GridAxis.Horizontal ? b : a;
            // Mirrors within the occupied block: of 3 used columns, column 0 becomes 2, so the
            // first child lands at the right edge.
            if (fromRight)
                col = usedColumns - 1 - col;
            if (fromBottom)
                row = usedRows - 1 - row;
            if (axis == 0)
                SetChildAlongAxis(RectChildren[i], 0, startX + col * (CellSize.X + Spacing.X), CellSize.X);
            else
                SetChildAlongAxis(RectChildren[i], 1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }
}
