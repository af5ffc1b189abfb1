using Orvo.Game.Data.Config;

namespace Orvo.Game.Data;

/// The three troop roles of the current game and their table rows.
public static class RoleRuntimeUtils
{
    public static readonly IReadOnlyList<TroopRole> SupportedTroopIds = [TroopRole.Defender, TroopRole.Strike, TroopRole.Shooter];

    public static TroopRole NormalizeTroopId(TroopRole troopId) => troopId is >= TroopRole.Defender and <= TroopRole.Shooter ? troopId : TroopRole.None;

    public static TroopRole NormalizeTroopId(int troopId) => NormalizeTroopId((TroopRole)troopId);

    public static bool IsSupportedTroop(TroopRole troopId) =>
        troopId is >= TroopRole.Defender and <= TroopRole.Shooter && SupportedTroopIds.Contains(troopId);

    /// The role's row of that star, else its star-1 row; null for an unsupported role.
    public static ConfigRoleStatRecord? GetRoleStat(TroopRole troopId, int star)
    {
        if (troopId is < TroopRole.Defender or > TroopRole.Shooter)
            return null;
        var table = ConfigManager.RoleStat;
        return table?.GetRoleStat(troopId, star) ?? table?.GetRoleStat(troopId, 1);
    }

    public static int GetUpgradeMaterialCost(ConfigTroopLevelRecord? levelRecord) => levelRecord?.CostMatRare ?? 0;

    public static int GetUpgradeCoinCost(ConfigTroopLevelRecord? levelRecord) => levelRecord?.CostCoinRare ?? 0;
}
