using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// A radar that fills its list by searching the registry's indexes inside a shape. With a positive
/// <see cref="TimeScan"/> it scans by itself every that many seconds of game time (the registry's pause does not
/// stop it) and its list persists between scans; with none, every scan rebuilds the list.
public abstract class RadarScannerBase : Radar
{
    [field: SerializeField]
    public float TimeScan { get; set; } = 0.5f;

    /// Whether the unit's position lies inside the shape.
    public abstract bool InShape(Unit unit);

    // A timer the registry keeps rather than a routine, since pooled units switch their radars on with every
    // spawn and a routine costs garbage at each start; the registry's timers rather than a late tick of each
    // radar, so a frame in which a radar does not scan never touches it.
    // The period is taken at activation: a change of TimeScan while active shows at the next activation.
    [NonSerialized] float _scanPeriod;
    [NonSerialized] internal RadarTimers? Timers;
    [NonSerialized] internal int TimerSlot = -1;

    /// Seconds of game time between the scans of its own, as taken at activation; 0 or less when it has none.
    internal float ScanPeriod => _scanPeriod;

    // Without a registry there is nothing to scan, and the radar keeps no timer.
    protected override void OnActivate()
    {
        _scanPeriod = TimeScan;
        if (_scanPeriod > 0f && ZkObjectManager.Instance is { } manager)
            manager.RadarTimers.Add(this, Time.NowAsDouble + _scanPeriod);
    }

    protected override void OnDeactivate()
    {
        Timers?.Remove(this);
        base.OnDeactivate();
    }

    /// False only when no unit whose transform stands at <paramref name="position"/>, its logical position at most
    /// <paramref name="offset"/> from it on each axis, can be in the shape; the base always answers true.
    protected virtual bool MayHold(Vector2 position, float offset) => true;

    /// The box, in unit positions, outside which no unit is in the shape; false when the shape has no such box
    /// the grid can use, and the scan then looks at every unit of the team.
    protected virtual bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        return false;
    }

    public override void Scan()
    {
        if (TimeScan <= 0f)
            _lstTarget.Clear();
        for (int i = _lstTarget.Count - 1; i >= 0; i--)
        {
            var unit = _lstTarget[i];
            if (!IsLive(unit) || !InShape(unit))
                _lstTarget.RemoveAt(i);
        }
        var manager = ZkObjectManager.Instance;
        if (manager is null)
            return;
        var scan = manager.RadarScratch;
        int stamp = scan.NextStamp();
        for (int i = 0; i < _lstTarget.Count; i++)
            _lstTarget[i].ScanStamp = stamp;
        scan.AddedCount = 0;
        bool bounded = TryGetBounds(out var min, out var max);
        if (!bounded)
            (min, max) = (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        int filter = 0;
        for (int i = 0; i < LstTargetTeam.Count; i++, filter++)
        {
            if (manager.FindTeamGrid(LstTargetTeam[i]) is not { } grid)
                continue;
            grid.Query(min, max, scan.Candidates);
            Gather(scan, scan.Candidates, grid.MaxOffset, stamp, filter);
            scan.Candidates.Clear();
        }
        // No shipped radar filters by group or id: these walk the registry's lists.
        for (int i = 0; i < LstTargetGroup.Count; i++, filter++)
            Gather(scan, manager.GetUnitsByUnitGroup(LstTargetGroup[i]), stamp, filter);
        for (int i = 0; i < LstTargetId.Count; i++, filter++)
            Gather(scan, manager.GetUnitsById(LstTargetId[i]), stamp, filter);
        if (scan.AddedCount > 0)
            Merge(scan, manager);
    }

    // The grid's hits carry where each unit's transform stands, so a unit plainly out of the shape is passed
    // over without a read of the unit, and the distance reads no transform.
    void Gather(RadarScan scan, List<UnitGrid.Hit> hits, float offset, int stamp, int filter)
    {
        var here = Utils.Position2D(Transform);
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var unit = hits[i].Unit;
            if (!MayHold(hits[i].Position, offset) || unit.ScanStamp == stamp || !IsLive(unit) || !InShape(unit))
                continue;
            unit.ScanStamp = stamp;
            scan.Add(unit, Vector2.DistanceSquared(here, hits[i].Position), filter);
        }
    }

    void Gather(RadarScan scan, IReadOnlyList<Unit> units, int stamp, int filter)
    {
        var here = Utils.Position2D(Transform);
        for (int i = units.Count - 1; i >= 0; i--)
        {
            var unit = units[i];
            if (unit.ScanStamp == stamp || !IsLive(unit) || !InShape(unit))
                continue;
            unit.ScanStamp = stamp;
            scan.Add(unit, Vector2.DistanceSquared(here, Utils.Position2D(unit.Transform)), filter);
        }
    }

    // The list one-by-one insertion (each unit before the first listed unit strictly farther away) would give,
    // in one sort and one pass: a new unit lands just before the first listed unit farther than every unit
    // ahead of it and farther than itself, so the new units, sorted, drop into the gaps before those units.
    void Merge(RadarScan scan, ZkObjectManager manager)
    {
        var added = scan.Added.AsSpan(0, scan.AddedCount);
        var here = Utils.Position2D(Transform);
        if (scan.Listed.Length < _lstTarget.Count)
            scan.Listed = new float[Math.Max(_lstTarget.Count, scan.Listed.Length * 2)];
        bool anyNaN = false;
        for (int i = 0; i < _lstTarget.Count; i++)
        {
            float d = Vector2.DistanceSquared(here, Utils.Position2D(_lstTarget[i].Transform));
            scan.Listed[i] = d;
            anyNaN |= float.IsNaN(d);
        }
        for (int i = 0; i < added.Length; i++)
            anyNaN |= float.IsNaN(added[i].Distance);
        List<Unit>? entered = null;
        if (OnTargetEnter is not null || anyNaN)
        {
            SpanSort.Sort(added, default(RadarScan.ByWalk));
            entered = manager.RentUnitList();
            for (int i = 0; i < added.Length; i++)
                entered.Add(added[i].Unit);
        }
        var merged = scan.Merged;
        merged.Clear();
        if (anyNaN)
        {
            // A distance that is not a number compares with nothing, which no sort can order: insert one by one.
            merged.AddRange(_lstTarget);
            for (int i = 0; i < entered!.Count; i++)
                InsertOneByOne(merged, entered[i], here);
        }
        else
        {
            SpanSort.Sort(added, default(RadarScan.ByDistance));
            int next = 0;
            float farthest = 0f;
            for (int i = 0; i < _lstTarget.Count; i++)
            {
                float d = scan.Listed[i];
                if (i == 0 || d > farthest)
                {
                    while (next < added.Length && added[next].Distance < d)
                        merged.Add(added[next++].Unit);
                    farthest = d;
                }
                merged.Add(_lstTarget[i]);
            }
            while (next < added.Length)
                merged.Add(added[next++].Unit);
        }
        _lstTarget.Clear();
        _lstTarget.AddRange(merged);
        merged.Clear();
        if (entered is null)
            return;
        try
        {
            // In the order the units were met, once the list holds them all: a listener may start another scan.
            for (int i = 0; i < entered.Count; i++)
                OnTargetEnter?.Invoke(entered[i]);
        }
        finally
        {
            manager.ReturnUnitList(entered);
        }
    }

    static void InsertOneByOne(List<Unit> list, Unit unit, Vector2 here)
    {
        float distance = Vector2.DistanceSquared(here, Utils.Position2D(unit.Transform));
        int index = list.Count;
        for (int i = 0; i < list.Count; i++)
        {
            if (Vector2.DistanceSquared(here, Utils.Position2D(list[i].Transform)) > distance)
            {
                index = i;
                break;
            }
        }
        list.Insert(index, unit);
    }
}
