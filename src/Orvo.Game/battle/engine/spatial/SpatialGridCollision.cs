/*
 * Finds which registered circles overlap and reports the result to each of them through
 * `HandleCollision`. Circles join and leave through `RegisterObject` and `UnregisterObject`, and
 * `OnCreate` starts a routine that calls `Step` repeatedly once `InitGrid` has run. A step empties
 * the cells, files each circle into the cells its bounding square covers, then tests pairs and
 * collects the hits in `_collisionMap`. Contacts are handed out only after all pairs are tested,
 * and a circle without any receives an empty set, so it can tell that earlier contacts ended.
 */
using System.Collections;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Game.Battle.Engine.Spatial;

/// The broad phase of the circle colliders: every interval (0.01 s of game time by default) it files the
/// registered circles into grid cells, tests each cell against itself and four of its neighbours (so each
/// neighbouring pair once), and hands every circle its contacts. It runs only once its grid is built.
public class SpatialGridCollision : Component
{
    /// <summary>
    /// Half of the eight neighbours is enough, because the other half reach this cell when their
    /// own turn comes: (2, 2) looks ahead to (3, 2), while (1, 2) has already looked ahead to (2,
    /// 2).
    /// </summary>
    static readonly (int X, int Y)[] NeighborOffsets = [(1, 0), (0, 1), (1, 1), (1, -1)];

    /// <summary>
    /// Guards against double registration, while `_objectList` holds the same circles for walking
    /// by index. The two must change together.
    /// </summary>
    [NonSerialized] readonly HashSet<VxCircle2DObject> _objects = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] readonly List<VxCircle2DObject> _objectList = [];
    [NonSerialized] readonly List<VxCircle2DObject> _snapshot = [];
    [NonSerialized] List<VxCircle2DObject>[,]? _grid;
    [NonSerialized] int _gridWidth;
    [NonSerialized] int _gridHeight;
    [NonSerialized] bool _isInit;
    /// <summary>
    /// Contacts found by the latest step. Its sets go back to `_hashSetPool` at the next detection,
    /// so a set handed to a circle holds its contents only until then.
    /// </summary>
    [NonSerialized] readonly Dictionary<VxCircle2DObject, HashSet<VxCircle2DObject>> _collisionMap = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] readonly Stack<HashSet<VxCircle2DObject>> _hashSetPool = new();
    [NonSerialized] readonly HashSet<VxCircle2DObject> _empty = new(ReferenceEqualityComparer.Instance);

    [field: SerializeField] public Vector2 GridCellSize { get; set; } = Vector2.One;
    [field: SerializeField] public Transform? WorldMin { get; set; }
    [field: SerializeField] public Transform? WorldMax { get; set; }
    [field: SerializeField] public float Interval { get; set; } = 0.01f;
    [field: SerializeField] public bool InitOnAwake { get; set; }

    /// The scene's broad phase: the one created last in the current host, while it exists.
    public static SpatialGridCollision? Instance =>
        GameHost.CurrentOrNull?.GetService<SpatialGridRegistry>().Current is { } current && current.IsPresent() ? current : null;

    public int GridWidth => _gridWidth;

    public int GridHeight => _gridHeight;

    public bool IsInit => _isInit;

    protected override void OnCreate()
    {
        GameHost.Current.GetService<SpatialGridRegistry>().Current = this;
        if (InitOnAwake)
            InitGrid(true);
        // The wait is built once from the interval at this moment, so changing `Interval` later
        // does not alter the running loop.
        StartRoutine(Loop(Wait.Seconds(Interval)));
    }

    protected override void OnDispose()
    {
        var registry = GameHost.CurrentOrNull?.FindService<SpatialGridRegistry>();
        // A later instance may have taken the registry over, and its entry must survive this one's
        // disposal.
        if (registry is not null && ReferenceEquals(registry.Current, this))
            registry.Current = null;
    }

    IEnumerator Loop(Wait wait)
    {
        while (true)
        {
            if (_isInit)
                Step();
            yield return wait;
        }
    }

    /// One detection: rebuild the cells, find the contacts and hand them out.
    public void Step()
    {
        ClearGrid();
        BuildGrid();
        DetectCollisions();
    }

    /// <summary>
    /// Sizes the grid from the corners as they stand now, rounding up: a span of 10.5 with cells of
    /// 1 gives 11 columns. A missing corner counts as the origin, and reversed corners give zero
    /// cells. The size is kept until a forced call, whereas later steps read the corners and the
    /// cell size afresh.
    /// </summary>
    public void InitGrid(bool force)
    {
        if (_isInit && !force)
            return;
        _isInit = true;
        var min = WorldMin is null ? Vector2.Zero : Utils.Position2D(WorldMin);
        var max = WorldMax is null ? Vector2.Zero : Utils.Position2D(WorldMax);
        _gridWidth = Math.Max(0, (int)MathF.Ceiling((max.X - min.X) / GridCellSize.X));
        _gridHeight = Math.Max(0, (int)MathF.Ceiling((max.Y - min.Y) / GridCellSize.Y));
        _grid = new List<VxCircle2DObject>[_gridWidth, _gridHeight];
        for (int x = 0; x < _gridWidth; x++)
        {
            for (int y = 0; y < _gridHeight; y++)
                _grid[x, y] = [];
        }
    }

    public void RegisterObject(VxCircle2DObject obj)
    {
        if (_objects.Add(obj))
            _objectList.Add(obj);
    }

    public void UnregisterObject(VxCircle2DObject obj)
    {
        if (_objects.Remove(obj))
            _objectList.Remove(obj);
    }

    public (int X, int Y) WorldToGridIndex(Vector2 pos)
    {
        var min = WorldMin is null ? Vector2.Zero : Utils.Position2D(WorldMin);
        // Floor, not a plain cast, which would round toward zero: an offset of -0.2 must become
        // cell -1, outside the grid, and not cell 0.
        return ((int)MathF.Floor((pos.X - min.X) / GridCellSize.X), (int)MathF.Floor((pos.Y - min.Y) / GridCellSize.Y));
    }

    bool IsValid(int x, int y) => x >= 0 && x < _gridWidth && y >= 0 && y < _gridHeight;

    void ClearGrid()
    {
        if (_grid is null)
            return;
        // Walked by index: a foreach over a two-dimensional array allocates its enumerator.
        for (int x = 0; x < _grid.GetLength(0); x++)
        {
            // The lists are emptied, not replaced, so their capacity serves the next step.
            for (int y = 0; y < _grid.GetLength(1); y++)
                _grid[x, y].Clear();
        }
    }

    void BuildGrid()
    {
        if (_grid is null)
            return;
        var min = WorldMin is null ? Vector2.Zero : Utils.Position2D(WorldMin);
        var max = WorldMax is null ? Vector2.Zero : Utils.Position2D(WorldMax);
        for (int i = 0; i < _objectList.Count; i++)
        {
            var obj = _objectList[i];
            if (!obj.IsPresent())
                continue;
            var p = obj.Position;
            float r = obj.Radius;
            // A circle wholly outside the corners is filed nowhere, yet it still gets its empty
            // contact set.
            if (p.X + r < min.X || p.X - r > max.X || p.Y + r < min.Y || p.Y - r > max.Y)
                continue;
            // With the origin at 0 and cells of 1, a circle at (1, 1) of radius 0.5 spans 0.5 to
            // 1.5 on both axes and lands in four cells. Indices past the edge are dropped by
            // `IsValid`.
            var (x0, y0) = WorldToGridIndex(p - new Vector2(r, r));
            var (x1, y1) = WorldToGridIndex(p + new Vector2(r, r));
            for (int x = x0; x <= x1; x++)
            {
                for (int y = y0; y <= y1; y++)
                {
                    if (IsValid(x, y))
                        _grid[x, y].Add(obj);
                }
            }
        }
    }

    void DetectCollisions()
    {
        foreach (var set in _collisionMap.Values)
        {
            set.Clear();
            _hashSetPool.Push(set);
        }
        _collisionMap.Clear();
        if (_grid is not null)
        {
            for (int x = 0; x < _gridWidth; x++)
            {
                for (int y = 0; y < _gridHeight; y++)
                {
                    var cell = _grid[x, y];
                    for (int i = 0; i < cell.Count; i++)
                    {
                        for (int j = i + 1; j < cell.Count; j++)
                            Test(cell[i], cell[j]);
                    }
                    foreach (var (dx, dy) in NeighborOffsets)
                    {
                        if (!IsValid(x + dx, y + dy))
                            continue;
                        var neighbour = _grid[x + dx, y + dy];
                        for (int i = 0; i < cell.Count; i++)
                        {
                            for (int j = 0; j < neighbour.Count; j++)
                            {
                                // A circle spanning both cells appears in both lists and must not
                                // meet itself. Pairs sharing several cells are tested repeatedly,
                                // but the contact sets absorb the duplicates.
                                if (!ReferenceEquals(cell[i], neighbour[j]))
                                    Test(cell[i], neighbour[j]);
                            }
                        }
                    }
                }
            }
        }
        // A handler may switch circles off (and unregister them) while contacts are handed out.
        _snapshot.Clear();
        // A circle registered by a handler is first served in the next step; one unregistered by a
        // handler still gets its call here if it is present.
        _snapshot.AddRange(_objectList);
        for (int i = 0; i < _snapshot.Count; i++)
        {
            var obj = _snapshot[i];
            if (!obj.IsPresent())
                continue;
            // One set is shared by all circles without contacts, so anything a handler put into it
            // is wiped before the next use.
            _empty.Clear();
            obj.HandleCollision(_collisionMap.TryGetValue(obj, out var contacts) ? contacts : _empty);
        }
        _snapshot.Clear();
    }

    void Test(VxCircle2DObject a, VxCircle2DObject b)
    {
        bool aHearsB = (a.CollisionMask & (1 << b.Layer)) != 0;
        if (!aHearsB)
            return;
        float reach = a.Radius + b.Radius;
        // Compares squares to avoid a root. Radii 0.5 and 0.25 reach 0.75, so the limit is 0.5625,
        // and circles that just touch count as a contact.
        if (Vector2.DistanceSquared(a.Position, b.Position) > reach * reach)
            return;
        ContactsOf(a).Add(b);
        if ((b.CollisionMask & (1 << a.Layer)) != 0)
            ContactsOf(b).Add(a);
    }

    HashSet<VxCircle2DObject> ContactsOf(VxCircle2DObject obj)
    {
        if (!_collisionMap.TryGetValue(obj, out var set))
        {
            // Pooled sets were cleared before being pushed, so a popped one is ready to fill.
            set = _hashSetPool.Count > 0 ? _hashSetPool.Pop() : new HashSet<VxCircle2DObject>(ReferenceEqualityComparer.Instance);
            _collisionMap[obj] = set;
        }
        return set;
    }
}
