using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine;

/// The units filed under one team, binned by where their transforms stand into square cells, each cell keeping
/// its units' positions beside them, so a query tests positions read in a row and touches only the units inside
/// its box. A unit's place is brought up to date when it has moved since it was binned (see
/// <see cref="ZkObjectManager"/>'s move queue), so a query always sees every unit where it stands now.
public sealed class UnitGrid
{
    /// The side of a cell in world units: about a common weapon's range, so a scan's box looks up a few cells; the
    /// positions kept in each cell pass over the crowd beyond the box before any unit is read.
    public const float CellSize = 4f;

    /// A filed unit and where its transform stood when it was last binned.
    internal struct Hit
    {
        public Unit Unit;
        public Vector2 Position;
    }

    sealed class Cell
    {
        public int X;
        public int Y;
        public int UsedSlot;
        public Hit[] Hits = new Hit[8];
        public int Count;
    }

    readonly Dictionary<long, Cell> _cells = [];

    // The cells holding units, so a query wider than them walks them instead of looking up every cell of its
    // box. A cell that empties is kept for the next one needed, so a crowd that wanders allocates nothing once
    // it has filled as many cells as it ever stands in at once.
    readonly List<Cell> _used = [];
    readonly Stack<Cell> _spare = [];

    // A box holding every cell in use, in cells (it only grows); empty while none was.
    int _minX = int.MaxValue, _maxX = int.MinValue, _minY = int.MaxValue, _maxY = int.MinValue;

    // How many filed units each group has here, so a search for groups passes over a team that has none.
    readonly Dictionary<string, int> _groupCounts = new(StringComparer.Ordinal);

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

    /// Files the unit where its transform stands, counted under its filed group.
    public void Add(Unit unit)
    {
        var p = Utils.Position2D(unit.Transform);
        Put(CellAt(CellOf(p.X), CellOf(p.Y)), unit, p);
        var offset = unit.PositionOffset;
        MaxOffset = MathF.Max(MaxOffset, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
        _groupCounts[unit.FiledGroup] = CountOfGroup(unit.FiledGroup) + 1;
        Count++;
    }

    public void Remove(Unit unit)
    {
        if (unit.GridCell is not Cell cell || !ReferenceEquals(unit.Grid, this))
            return;
        Take(cell, unit);
        unit.Grid = null;
        unit.GridCell = null;
        _groupCounts[unit.FiledGroup] = CountOfGroup(unit.FiledGroup) - 1;
        Count--;
    }

    /// Makes room for <paramref name="units"/> units filed at once: cells enough for them to spread over (up to
    /// <see cref="ReservedCells"/>), each able to hold them all, since a wave's spawns crowd into the cell of
    /// the spawn point before they spread. A grid with that room files, moves and unfiles without allocating.
    public void Reserve(int units)
    {
        int cells = Math.Min(units, ReservedCells);
        _cells.EnsureCapacity(cells);
        _used.EnsureCapacity(cells);
        while (_used.Count + _spare.Count < cells)
            _spare.Push(new Cell());
        foreach (var cell in _spare)
        {
            if (cell.Hits.Length < units)
                Array.Resize(ref cell.Hits, units);
        }
        foreach (var cell in _used)
        {
            if (cell.Hits.Length < units)
                Array.Resize(ref cell.Hits, units);
        }
    }

    /// The most cells <see cref="Reserve"/> makes ready: a wave's crowd stands in a few cells of its road.
    public const int ReservedCells = 16;

    /// Keeps a count for the group before its first unit is filed, so that filing allocates nothing.
    public void ReserveGroup(string group) => _groupCounts[group] = CountOfGroup(group);

    /// Units filed here under the group.
    public int CountOfGroup(string group) => _groupCounts.GetValueOrDefault(group);

    /// Moves a filed unit to where it stands now.
    public void Rebin(Unit unit)
    {
        if (unit.GridCell is not Cell cell || !ReferenceEquals(unit.Grid, this))
            return;
        var p = Utils.Position2D(unit.Transform);
        int x = CellOf(p.X), y = CellOf(p.Y);
        if (x == cell.X && y == cell.Y)
        {
            cell.Hits[unit.GridSlot].Position = p;
            return;
        }
        Take(cell, unit);
        Put(CellAt(x, y), unit, p);
    }

    /// Adds to <paramref name="found"/> every unit whose transform stands inside the box
    /// <paramref name="min"/>..<paramref name="max"/> grown by <see cref="MaxOffset"/> (and a hair for rounding),
    /// and perhaps others; infinite sides take in everything on that side. The caller tests the shape itself.
    /// True when the box took in every cell in use, and then every filed unit was added.
    public bool Query(Vector2 min, Vector2 max, List<Unit> found) => Query(min, max, new UnitSink(found));

    /// The same, with where each unit stood when binned, which is where it stands now.
    internal bool Query(Vector2 min, Vector2 max, List<Hit> found) => Query(min, max, new HitSink(found));

    bool Query<TSink>(Vector2 min, Vector2 max, TSink found) where TSink : struct, ISink
    {
        if (Count == 0)
            return true;
        if (!(min.X <= max.X) || !(min.Y <= max.Y))
            return false;
        var lo = new Vector2(min.X - Slack(min.X), min.Y - Slack(min.Y));
        var hi = new Vector2(max.X + Slack(max.X), max.Y + Slack(max.Y));
        int x0 = CellOf(lo.X), x1 = CellOf(hi.X);
        int y0 = CellOf(lo.Y), y1 = CellOf(hi.Y);
        if (x0 <= _minX && x1 >= _maxX && y0 <= _minY && y1 >= _maxY)
        {
            foreach (var cell in _used)
            {
                for (int i = 0; i < cell.Count; i++)
                    found.Add(cell.Hits[i]);
            }
            return true;
        }
        if (((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > _used.Count)
        {
            foreach (var cell in _used)
            {
                if (cell.X >= x0 && cell.X <= x1 && cell.Y >= y0 && cell.Y <= y1)
                    AddInside(cell, lo, hi, found);
            }
            return false;
        }
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (_cells.TryGetValue(Key(x, y), out var cell))
                    AddInside(cell, lo, hi, found);
            }
        }
        return false;
    }

    // The offset, plus room for a coordinate's rounding: a box edge only has to keep every unit that may be in.
    float Slack(float v) => float.IsFinite(v) ? MaxOffset + 1e-3f + MathF.Abs(v) * 1e-5f : 0f;

    static void AddInside<TSink>(Cell cell, Vector2 lo, Vector2 hi, TSink found) where TSink : struct, ISink
    {
        var hits = cell.Hits;
        for (int i = 0; i < cell.Count; i++)
        {
            var p = hits[i].Position;
            if (p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y)
                found.Add(hits[i]);
        }
    }

    interface ISink
    {
        void Add(in Hit hit);
    }

    readonly struct UnitSink(List<Unit> list) : ISink
    {
        public void Add(in Hit hit) => list.Add(hit.Unit);
    }

    readonly struct HitSink(List<Hit> list) : ISink
    {
        public void Add(in Hit hit) => list.Add(hit);
    }

    Cell CellAt(int x, int y)
    {
        long key = Key(x, y);
        if (!_cells.TryGetValue(key, out var cell))
        {
            cell = _spare.Count > 0 ? _spare.Pop() : new Cell();
            cell.X = x;
            cell.Y = y;
            cell.UsedSlot = _used.Count;
            _cells[key] = cell;
            _used.Add(cell);
            _minX = Math.Min(_minX, x);
            _maxX = Math.Max(_maxX, x);
            _minY = Math.Min(_minY, y);
            _maxY = Math.Max(_maxY, y);
        }
        return cell;
    }

    void Put(Cell cell, Unit unit, Vector2 position)
    {
        if (cell.Count == cell.Hits.Length)
            Array.Resize(ref cell.Hits, cell.Count * 2);
        unit.Grid = this;
        unit.GridCell = cell;
        unit.GridSlot = cell.Count;
        cell.Hits[cell.Count++] = new Hit { Unit = unit, Position = position };
    }

    // Order inside a cell carries no meaning (a scan orders what it finds), so the last unit fills the gap; the
    // same holds for the cells in use.
    void Take(Cell cell, Unit unit)
    {
        int slot = unit.GridSlot;
        int last = --cell.Count;
        var moved = cell.Hits[last];
        cell.Hits[slot] = moved;
        moved.Unit.GridSlot = slot;
        cell.Hits[last] = default;
        if (cell.Count > 0)
            return;
        _cells.Remove(Key(cell.X, cell.Y));
        var end = _used[^1];
        _used[cell.UsedSlot] = end;
        end.UsedSlot = cell.UsedSlot;
        _used.RemoveAt(_used.Count - 1);
        _spare.Push(cell);
    }
}
