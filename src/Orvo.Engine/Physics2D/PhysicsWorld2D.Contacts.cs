namespace Orvo.Engine.Physics2D;

public sealed partial class PhysicsWorld2D
{
    // A shape spanning more cells than this is tested against everything instead of filling the grid.
    const int MaxCellsPerShape = 256;

    readonly List<(Collider2D Collider, Shape2D Shape)> _entries = [];
    readonly Dictionary<(long X, long Y), List<int>> _cells = [];
    readonly Stack<List<int>> _spareCellLists = new();
    readonly List<int> _oversize = [];
    readonly HashSet<long> _tested = [];
    Dictionary<long, (Collider2D A, Collider2D B)> _contacts = [];
    Dictionary<long, (Collider2D A, Collider2D B)> _nextContacts = [];
    readonly List<long> _began = [];
    readonly List<long> _ended = [];

    // Room a grid cell is made with: a cell rarely holds more shapes than this.
    const int ReservedShapesPerCell = 4;

    /// Pairs touching at the last detection.
    public int ContactCount => _contacts.Count;

    /// Makes room for <paramref name="bodies"/> colliders (and as many touching pairs) spread over
    /// <paramref name="cells"/> grid cells, so the detections of a world that stays within that size allocate
    /// nothing, its first one included. Call it while loading; a bigger world still works and grows its room as
    /// it goes. Room made is never given back, and a smaller call changes nothing.
    public void Reserve(int bodies, int cells)
    {
        bodies = Math.Max(0, bodies);
        cells = Math.Max(0, cells);
        _colliders.EnsureCapacity(bodies);
        _entries.EnsureCapacity(bodies);
        _oversize.EnsureCapacity(bodies);
        _tested.EnsureCapacity(bodies);
        _contacts.EnsureCapacity(bodies);
        _nextContacts.EnsureCapacity(bodies);
        _began.EnsureCapacity(bodies);
        _ended.EnsureCapacity(bodies);
        _cells.EnsureCapacity(cells);
        for (int i = _cells.Count + _spareCellLists.Count; i < cells; i++)
            _spareCellLists.Push(new List<int>(ReservedShapesPerCell));
        // A dictionary makes its views of keys and values at their first use: here, not in the first detection.
        _ = _cells.Values;
        _ = _contacts.Keys;
        _ = _nextContacts.Keys;
    }

    /// Runs one contact detection now (the frame loop does so every fixed step). For every pair that started
    /// touching both colliders get <see cref="Collider2D.OnTriggerBegin"/>; for every pair that stopped touching,
    /// or of which a collider is no longer active, both get <see cref="Collider2D.OnTriggerEnd"/> (a destroyed one
    /// is skipped). Ends come before begins, each in a fixed order, so runs repeat exactly.
    public void DetectContacts()
    {
        FillGrid();
        FindTouchingPairs();
        _began.Clear();
        _ended.Clear();
        foreach (var key in _contacts.Keys)
        {
            if (!_nextContacts.ContainsKey(key))
                _ended.Add(key);
        }
        foreach (var key in _nextContacts.Keys)
        {
            if (!_contacts.ContainsKey(key))
                _began.Add(key);
        }
        _began.Sort();
        _ended.Sort();
        var previous = _contacts;
        _contacts = _nextContacts;
        _nextContacts = previous;
        // Handlers may move, add or remove colliders; they see the new contact set, and changes count next step.
        foreach (var key in _ended)
        {
            var (a, b) = previous[key];
            a.RaiseTriggerEnd(b);
            b.RaiseTriggerEnd(a);
        }
        foreach (var key in _began)
        {
            var (a, b) = _contacts[key];
            a.RaiseTriggerBegin(b);
            b.RaiseTriggerBegin(a);
        }
        previous.Clear();
        _entries.Clear();
    }

    void FillGrid()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spareCellLists.Push(list);
        }
        _cells.Clear();
        _oversize.Clear();
        _entries.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.TryGetShape(out var shape))
                _entries.Add((c, shape));
        }
        double inv = 1.0 / _cellSize;
        for (int i = 0; i < _entries.Count; i++)
        {
            var s = _entries[i].Shape;
            double x0 = Math.Floor(s.Min.X * inv), x1 = Math.Floor(s.Max.X * inv);
            double y0 = Math.Floor(s.Min.Y * inv), y1 = Math.Floor(s.Max.Y * inv);
            if ((x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerShape)
            {
                _oversize.Add(i);
                continue;
            }
            // Far-away cells may share a saturated index; that only costs extra exact tests.
            for (long x = (long)x0; x <= (long)x1; x++)
            {
                for (long y = (long)y0; y <= (long)y1; y++)
                {
                    if (!_cells.TryGetValue((x, y), out var list))
                        _cells[(x, y)] = list = _spareCellLists.Count > 0 ? _spareCellLists.Pop() : [];
                    list.Add(i);
                    if (y == long.MaxValue)
                        break;
                }
                if (x == long.MaxValue)
                    break;
            }
        }
    }

    void FindTouchingPairs()
    {
        _tested.Clear();
        _nextContacts.Clear();
        foreach (var list in _cells.Values)
        {
            for (int i = 0; i < list.Count; i++)
            {
                for (int j = i + 1; j < list.Count; j++)
                    TestPair(list[i], list[j]);
            }
        }
        foreach (int big in _oversize)
        {
            for (int other = 0; other < _entries.Count; other++)
            {
                if (other != big)
                    TestPair(big, other);
            }
        }
    }

    void TestPair(int i, int j)
    {
        var (a, shapeA) = _entries[i];
        var (b, shapeB) = _entries[j];
        if (!a.IsTrigger && !b.IsTrigger)
            return;
        // Colliders of one object are one body: they never report contacts with each other.
        if (ReferenceEquals(a.SceneObject, b.SceneObject))
            return;
        if (a.ContactId > b.ContactId)
            (a, b) = (b, a);
        long key = ((long)a.ContactId << 32) | (uint)b.ContactId;
        if (!_tested.Add(key))
            return;
        if (Shape2D.Overlap(shapeA, shapeB))
            _nextContacts[key] = (a, b);
    }
}
