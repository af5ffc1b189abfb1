using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine;

// The indexes of playing units, so target finders look at one team or group instead of every object. A unit
// is listed once per key however often it plays, and leaves under the keys it was filed with even when its
// team, group or id changed since.
public sealed partial class ZkObjectManager
{
    [NonSerialized] readonly Dictionary<string, List<Unit>> _dctUnitByTeam = new(StringComparer.Ordinal);
    [NonSerialized] readonly Dictionary<string, List<Unit>> _dctUnitByUnitGroup = new(StringComparer.Ordinal);
    [NonSerialized] readonly Dictionary<string, List<Unit>> _dctUnitById = new(StringComparer.Ordinal);
    [NonSerialized] readonly Dictionary<string, UnitGrid> _gridByTeam = new(StringComparer.Ordinal);
    [NonSerialized] readonly List<Unit> _movedUnits = new(256);
    [NonSerialized] long _filedCount;
    [NonSerialized] readonly Stack<List<Unit>> _unitLists = [];
    [NonSerialized] readonly List<UnitGrid.Hit> _nearScratch = new(64);

    /// The working lists of the radars' scans.
    internal Radars.RadarScan RadarScratch { get; } = new();

    internal List<Unit> RentUnitList() => _unitLists.Count > 0 ? _unitLists.Pop() : [];

    internal void ReturnUnitList(List<Unit> list)
    {
        list.Clear();
        _unitLists.Push(list);
    }

    /// Files the unit under its team, group and id, in the order units start to play.
    public void AddUnitToFilter(Unit? unit)
    {
        if (unit is null)
            return;
        if (unit.IsFiled)
        {
            // Playing again keeps its place; only a changed key moves it.
            if (unit.FiledTeam == (unit.TeamId ?? "") && unit.FiledGroup == (unit.UnitGroup ?? "") && unit.FiledId == (unit.ID ?? ""))
                return;
            RemoveUnitFromFilter(unit);
        }
        unit.FiledTeam = unit.TeamId ?? "";
        unit.FiledGroup = unit.UnitGroup ?? "";
        unit.FiledId = unit.ID ?? "";
        unit.IsFiled = true;
        // Every list appends, so this count orders each list the way it reads.
        unit.FiledOrder = ++_filedCount;
        File(_dctUnitByTeam, unit.FiledTeam, unit);
        File(_dctUnitByUnitGroup, unit.FiledGroup, unit);
        File(_dctUnitById, unit.FiledId, unit);
        if (!_gridByTeam.TryGetValue(unit.FiledTeam, out var grid))
            _gridByTeam[unit.FiledTeam] = grid = new UnitGrid();
        if (!ReferenceEquals(unit.FiledBy, this))
            unit.IsMoveQueued = false;
        unit.FiledBy = this;
        unit.WatchMoves();
        grid.Add(unit);
    }

    /// Counts <paramref name="count"/> more units filed the way <paramref name="unit"/> is (its team, group and id)
    /// towards the room <see cref="ApplyFilterReserve"/> makes.
    public void ReserveFilters(Unit unit, int count)
    {
        if (count <= 0)
            return;
        Reserve(_dctUnitByTeam, unit.TeamId ?? "", count);
        Reserve(_dctUnitByUnitGroup, unit.UnitGroup ?? "", count);
        Reserve(_dctUnitById, unit.ID ?? "", count);
        string team = unit.TeamId ?? "";
        if (!_gridByTeam.TryGetValue(team, out var grid))
            _gridByTeam[team] = grid = new UnitGrid();
        grid.ReserveGroup(unit.UnitGroup ?? "");
        _filterReserve[grid] = _filterReserve.GetValueOrDefault(grid) + count;
    }

    /// Makes room in every index for the units counted since the last call, so the spawns of a wave prepared
    /// this way grow no list.
    public void ApplyFilterReserve()
    {
        foreach (var (index, count) in _filterReserve)
        {
            // Exact room, not the doubling growth makes: a wave's prepare sees the last wave's dying units
            // still filed, and a doubled list at every prepare would cost more than the spawns ever did.
            if (index is List<Unit> list && list.Capacity < count)
                list.Capacity = count;
            else if (index is UnitGrid grid)
                grid.Reserve(count);
        }
        _filterReserve.Clear();
    }

    // Keyed by the index itself (a list or a team's grid): kinds that share a team add up.
    [NonSerialized] readonly Dictionary<object, int> _filterReserve = new(ReferenceEqualityComparer.Instance);

    void Reserve(Dictionary<string, List<Unit>> index, string key, int count)
    {
        if (!index.TryGetValue(key, out var list))
            index[key] = list = [];
        _filterReserve[list] = _filterReserve.GetValueOrDefault(list) + count;
    }

    /// Takes the unit out of every index; a unit that is not filed is ignored.
    public void RemoveUnitFromFilter(Unit? unit)
    {
        if (unit is null || !unit.IsFiled)
            return;
        Unfile(_dctUnitByTeam, unit.FiledTeam, unit);
        Unfile(_dctUnitByUnitGroup, unit.FiledGroup, unit);
        Unfile(_dctUnitById, unit.FiledId, unit);
        unit.Grid?.Remove(unit);
        unit.IsFiled = false;
    }

    /// The grid of the units filed under the team, every cell up to date; none for a team never filed.
    public UnitGrid? FindTeamGrid(string? teamId)
    {
        if (teamId is null || !_gridByTeam.TryGetValue(teamId, out var grid))
            return null;
        BinMovedUnits();
        return grid;
    }

    /// The active, living unit filed under one of <paramref name="groups"/> whose transform stands nearest to
    /// <paramref name="here"/>, as a walk of the groups' lists in order would pick it keeping only a strictly
    /// nearer unit (among equals, the earlier group, then the unit filed first); none when no such unit stands
    /// at a finite distance. The team grids are searched in growing squares around the point, so the search
    /// costs what the crowd near it costs, not the whole field.
    public Unit? FindNearestOfGroups(Vector2 here, IReadOnlyList<string> groups)
    {
        if (groups.Count == 0)
            return null;
        BinMovedUnits();
        // A point that is not finite has no square around it; every distance from it is not a number anyway.
        if (!float.IsFinite(here.X) || !float.IsFinite(here.Y))
            return null;
        float half = FirstNearestHalf;
        while (true)
        {
            bool all = true;
            var min = here - new Vector2(half);
            var max = here + new Vector2(half);
            foreach (var grid in _gridByTeam.Values)
            {
                if (HasAnyGroup(grid, groups))
                    all &= grid.Query(min, max, _nearScratch);
            }
            Unit? best = null;
            float bestDistance = float.MaxValue;
            int bestGroup = 0;
            for (int i = 0; i < _nearScratch.Count; i++)
            {
                var unit = _nearScratch[i].Unit;
                float d = Vector2.Distance(here, _nearScratch[i].Position);
                // A unit farther than the best so far cannot win, so it is passed over without a read of it.
                if (d > bestDistance)
                    continue;
                int group = GroupIndex(groups, unit.FiledGroup);
                if (group < 0 || !unit.SceneObject.ActiveInHierarchy || !unit.IsAlive)
                    continue;
                if (d < bestDistance || (d == bestDistance && best is not null &&
                    (group < bestGroup || (group == bestGroup && unit.FiledOrder < best.FiledOrder))))
                {
                    best = unit;
                    bestDistance = d;
                    bestGroup = group;
                }
            }
            _nearScratch.Clear();
            // A unit left outside the square stands farther than its half side; the margin covers the rounding
            // of the distance, so such a unit can be neither nearer nor equal.
            if (all || (best is not null && bestDistance < half * 0.999f))
                return best;
            half *= 2f;
        }
    }

    // The half side of the first square a nearest search looks in: a weapon's range or so, where a walker's
    // target usually stands.
    const float FirstNearestHalf = 4f;

    static bool HasAnyGroup(UnitGrid grid, IReadOnlyList<string> groups)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            if (grid.CountOfGroup(groups[i]) > 0)
                return true;
        }
        return false;
    }

    static int GroupIndex(IReadOnlyList<string> groups, string group)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            if (string.Equals(groups[i], group, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// A filed unit's transform moved since its cell was last set; it is binned again before the next query.
    internal void QueueMove(Unit unit) => _movedUnits.Add(unit);

    void BinMovedUnits()
    {
        // Binning reads each position, so a unit moving again later is queued again.
        for (int i = 0; i < _movedUnits.Count; i++)
        {
            var unit = _movedUnits[i];
            unit.IsMoveQueued = false;
            unit.Grid?.Rebin(unit);
        }
        _movedUnits.Clear();
    }

    /// The live list of units filed under the team (dead ones included until deleted), or an empty one for a
    /// team never filed. Read it in place; never keep it.
    public IReadOnlyList<Unit> GetUnitsByTeam(string? teamId) => Find(_dctUnitByTeam, teamId);

    public IReadOnlyList<Unit> GetUnitsByUnitGroup(string? unitGroupId) => Find(_dctUnitByUnitGroup, unitGroupId);

    public IReadOnlyList<Unit> GetUnitsById(string? id) => Find(_dctUnitById, id);

    static IReadOnlyList<Unit> Find(Dictionary<string, List<Unit>> index, string? key) =>
        key is not null && index.TryGetValue(key, out var list) ? list : Array.Empty<Unit>();

    static void File(Dictionary<string, List<Unit>> index, string key, Unit unit)
    {
        if (!index.TryGetValue(key, out var list))
        {
            list = [];
            index[key] = list;
        }
        list.Add(unit);
    }

    static void Unfile(Dictionary<string, List<Unit>> index, string key, Unit unit)
    {
        if (index.TryGetValue(key, out var list))
            list.Remove(unit);
    }
}
