/*
 * Sorts units into square cells over the rectangle from Min to Max, so a radius query visits the
 * cells around its circle instead of every stored unit. The cell is worked out from a position on
 * each call and is not remembered per unit. Whoever moves a unit must therefore report it through
 * MoveEnemy with the old position, since RemoveEnemy searches just the cell under the unit's
 * current position.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Spatial;

/// A bucket grid of units between two corners, with a radius query. It builds its grid when it is created.
public class SpatialGridManager : Component
{
    [NonSerialized] Vector2 _origin;
    [NonSerialized] int _gridWidth;
    [NonSerialized] int _gridHeight;
    [NonSerialized] List<Unit>[,]? _grid;

    [field: SerializeField] public Transform? Min { get; set; }
    [field: SerializeField] public Transform? Max { get; set; }
    [field: SerializeField] public float CellSize { get; set; } = 1f;

    protected override void OnCreate() => InitGrid();

    /// <summary>
    /// Running this again swaps in empty cells, dropping the units held so far. If a corner is
    /// missing, the grid stays as it was; while it is null, adds do nothing and queries return an
    /// empty list.
    /// </summary>
    public void InitGrid()
    {
        if (Min is null || Max is null)
        {
            Log.Error("SpatialGridManager: Min/Max Transform not assigned.");
            return;
        }
        _origin = Utils.Position2D(Min);
        var max = Utils.Position2D(Max);
        // Rounding up gives a partial last column its own cell: a span of 10.5 with CellSize 2
        // makes 6 columns. The floor of 0 keeps swapped corners from asking for a negative array
        // size.
        _gridWidth = Math.Max(0, (int)MathF.Ceiling((max.X - _origin.X) / CellSize));
        _gridHeight = Math.Max(0, (int)MathF.Ceiling((max.Y - _origin.Y) / CellSize));
        _grid = new List<Unit>[_gridWidth, _gridHeight];
        for (int x = 0; x < _gridWidth; x++)
        {
            for (int y = 0; y < _gridHeight; y++)
                _grid[x, y] = [];
        }
    }

    (int X, int Y) CellOf(Vector2 p) =>
        ((int)MathF.Floor((p.X - _origin.X) / CellSize), (int)MathF.Floor((p.Y - _origin.Y) / CellSize));

    /// <summary>
    /// The indexes may be used only when this returns true. CellOf floors rather than truncates, so
    /// an offset of -0.5 cells gives -1 and is rejected instead of landing in cell 0.
    /// </summary>
    public bool TryGetCell(Vector2 point, out int cx, out int cy)
    {
        (cx, cy) = CellOf(point);
        return _grid is not null && cx >= 0 && cx < _gridWidth && cy >= 0 && cy < _gridHeight;
    }

    public void AddEnemy(Unit unit)
    {
        if (TryGetCell(Utils.Position2D(unit.Transform), out int x, out int y))
            _grid![x, y].Add(unit);
    }

    public void RemoveEnemy(Unit unit)
    {
        if (TryGetCell(Utils.Position2D(unit.Transform), out int x, out int y))
            _grid![x, y].Remove(unit);
    }

    public void MoveEnemy(Unit unit, Vector2 oldPos)
    {
        if (!TryGetCell(oldPos, out int ox, out int oy) || !TryGetCell(Utils.Position2D(unit.Transform), out int nx, out int ny))
            return;
        // Removing and re-adding within one cell would push the unit to the end of its list and
        // change the query order.
        if (ox == nx && oy == ny)
            return;
        _grid![ox, oy].Remove(unit);
        _grid[nx, ny].Add(unit);
    }

    /// A new list of the units within the radius, cell by cell (x outer, y inner), each cell in its order.
    public List<Unit> GetUnitsInRadius(Vector2 center, float radius)
    {
        var result = new List<Unit>();
        if (_grid is null)
            return result;
        var (x0, y0) = CellOf(center - new Vector2(radius, radius));
        var (x1, y1) = CellOf(center + new Vector2(radius, radius));
        // Must come before the clamping, which would turn columns 12 to 14 of a 10-wide grid into
        // column 9.
        if (x1 < 0 || y1 < 0 || x0 >= _gridWidth || y0 >= _gridHeight)
            return result;
        x0 = Math.Clamp(x0, 0, _gridWidth - 1);
        x1 = Math.Clamp(x1, 0, _gridWidth - 1);
        y0 = Math.Clamp(y0, 0, _gridHeight - 1);
        y1 = Math.Clamp(y1, 0, _gridHeight - 1);
        float r2 = radius * radius;
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                var cell = _grid[x, y];
                for (int i = 0; i < cell.Count; i++)
                {
                    // The visited cells cover a square, so each unit is tested against the circle,
                    // edge included. For radius 3 the limit is 9: an offset of (2, 2) gives 8 and
                    // passes, (3, 1) gives 10 and fails.
                    if (Vector2.DistanceSquared(Utils.Position2D(cell[i].Transform), center) <= r2)
                        result.Add(cell[i]);
                }
            }
        }
        return result;
    }

    /// <summary>
    /// Keeps the array and its lists for reuse, unlike InitGrid, which allocates new ones.
    /// </summary>
    public void Clear()
    {
        if (_grid is null)
            return;
        // Walked by index: a foreach over a two-dimensional array allocates its enumerator.
        for (int x = 0; x < _grid.GetLength(0); x++)
        {
            for (int y = 0; y < _grid.GetLength(1); y++)
                _grid[x, y].Clear();
        }
    }
}
