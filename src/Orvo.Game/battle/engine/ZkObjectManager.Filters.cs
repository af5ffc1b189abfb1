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
        File(_dctUnitByTeam, unit.FiledTeam, unit);
        File(_dctUnitByUnitGroup, unit.FiledGroup, unit);
        File(_dctUnitById, unit.FiledId, unit);
    }

    /// Takes the unit out of every index; a unit that is not filed is ignored.
    public void RemoveUnitFromFilter(Unit? unit)
    {
        if (unit is null || !unit.IsFiled)
            return;
        Unfile(_dctUnitByTeam, unit.FiledTeam, unit);
        Unfile(_dctUnitByUnitGroup, unit.FiledGroup, unit);
        Unfile(_dctUnitById, unit.FiledId, unit);
        unit.IsFiled = false;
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
