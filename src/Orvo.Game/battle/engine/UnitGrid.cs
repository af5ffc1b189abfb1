using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine;

/// The units filed under one team, binned by where their transforms stand into square cells about a radar's
/// range wide, so a scan looks at the few cells its shape overlaps instead of the whole team. A unit's cell is
/// brought up to date when it has moved since it was binned (see <see cref="ZkObjectManager"/>'s move queue), so
/// a query always sees every unit where it stands now.
public sealed class UnitGrid
{
    /// The side of a cell in world units: about the range of a common weapon, so a scan overlaps a few cells.
    public const float CellSize = 4f;

    sealed class Cell(int x, int y)
    {
        public readonly int X = x;
        public readonly int Y = y;
        public Unit[] Units = new Unit[8];
        public int Count;
    }

    readonly Dictionary<long, Cell> _cells = [];

    // Every cell ever used, empty or not: a battlefield is bounded, so the list stays short, and a query wider
    // than the cells in use walks them instead of looking up every cell of its box.
    readonly List<Cell> _used = [];

    // The box of the cells in use, in cells; empty while none is.
    int _minX = int.MaxValue, _maxX = int.MinValue, _minY = int.MaxValue, _maxY = int.MinValue;

    /// The largest distance of a filed unit's logical position from its transform: a query grows its box by it.
    public float MaxOffset { get; private set; }

    public int Count { get; private set; }

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    static int CellOf(float v)
    {
        float c = MathF.Floor(v / CellSize);
        // A position far out (or not a number) shares an edge cell rather than overflowing the index.
        return c >= int.MaxValue / 2 ? int.MaxValue / 2 : c <= int.MinValue / 2 ? int.MinValue / 2 : float.IsNaN(c) ? 0 : (int)c;
    }

    public void Add(Unit unit)
    {
        var p = unit.Transform.Position;
        var cell = CellAt(CellOf(p.X), CellOf(p.Y));
        Put(cell, unit);
        var offset = unit.PositionOffset;
        MaxOffset = MathF.Max(MaxOffset, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
        Count++;
    }

    public void Remove(Unit unit)
    {
        if (unit.GridCell is not Cell cell || !ReferenceEquals(unit.Grid, this))
            return;
        Take(cell, unit);
        unit.Grid = null;
        unit.GridCell = null;
        Count--;
    }

    /// Moves a filed unit to the cell it stands in now.
    public void Rebin(Unit unit)
    {
        if (unit.GridCell is not Cell cell || !ReferenceEquals(unit.Grid, this))
            return;
        var p = unit.Transform.Position;
        int x = CellOf(p.X), y = CellOf(p.Y);
        if (x == cell.X && y == cell.Y)
            return;
        Take(cell, unit);
        Put(CellAt(x, y), unit);
    }

    /// Adds to <paramref name="found"/> every unit whose transform stands in a cell that the box
    /// <paramref name="min"/>..<paramref name="max"/> (grown by <see cref="MaxOffset"/>) overlaps; infinite
    /// sides take every cell on that side. The caller tests the shape itself. True when the box took in every
    /// cell in use, so no filed unit was left out.
    public bool Query(Vector2 min, Vector2 max, List<Unit> found)
    {
        if (Count == 0)
            return true;
        if (!(min.X <= max.X) || !(min.Y <= max.Y))
            return false;
        float grow = MaxOffset;
        int x0 = CellOf(min.X - grow), x1 = CellOf(max.X + grow);
        int y0 = CellOf(min.Y - grow), y1 = CellOf(max.Y + grow);
        bool all = x0 <= _minX && x1 >= _maxX && y0 <= _minY && y1 >= _maxY;
        if (all || ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > _used.Count)
        {
            foreach (var cell in _used)
            {
                if (cell.X >= x0 && cell.X <= x1 && cell.Y >= y0 && cell.Y <= y1)
                    AddAll(cell, found);
            }
            return all;
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (_cells.TryGetValue(Key(x, y), out var cell))
                    AddAll(cell, found);
            }
        }
        return false;
    }

    static void AddAll(Cell cell, List<Unit> found)
    {
        for (int i = 0; i < cell.Count; i++)
            found.Add(cell.Units[i]);
    }

    Cell CellAt(int x, int y)
    {
        long key = Key(x, y);
        if (!_cells.TryGetValue(key, out var cell))
        {
            cell = new Cell(x, y);
            _cells[key] = cell;
            _used.Add(cell);
            _minX = Math.Min(_minX, x);
            _maxX = Math.Max(_maxX, x);
            _minY = Math.Min(_minY, y);
            _maxY = Math.Max(_maxY, y);
        }
        return cell;
    }

    void Put(Cell cell, Unit unit)
    {
        if (cell.Count == cell.Units.Length)
            Array.Resize(ref cell.Units, cell.Count * 2);
        unit.Grid = this;
        unit.GridCell = cell;
        unit.GridSlot = cell.Count;
        cell.Units[cell.Count++] = unit;
    }

    // Order inside a cell carries no meaning (a scan orders what it finds), so the last unit fills the gap.
    static void Take(Cell cell, Unit unit)
    {
        int slot = unit.GridSlot;
        int last = --cell.Count;
        var moved = cell.Units[last];
        cell.Units[slot] = moved;
        moved.GridSlot = slot;
        cell.Units[last] = null!;
    }
}
