/*
 * Filters the rows by troop role into a new list, empty without a match.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopSpecialLevel
{
    public List<ConfigTroopSpecialLevelRecord> GetTroopSpecialLevelById(TroopRole id) => Records.Where(r => r.Id == id).ToList();
}
