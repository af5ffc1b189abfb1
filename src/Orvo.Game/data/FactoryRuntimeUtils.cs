using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Data;

/// Turns an energy weapon's table row and its factory level into the stats the game shows; the shop builds
/// its offers from them (<c>EnergyWeaponShopData.FromRecord</c>). Keeps no state: the running battle and the
/// save are read on every call.
public static class FactoryRuntimeUtils
{
    /// The id itself, or for a blank id the first energy weapon's; empty without weapons.
    public static string ResolveWeaponId(string? weaponId)
    {
        if (!string.IsNullOrWhiteSpace(weaponId))
            return weaponId;
        var table = ConfigManager.EnergyPuzzleWeapon;
        return table != null && table.Records.Count > 0 ? table.Records[0]?.WeaponId ?? "" : "";
    }

    /// The row of the level, else the highest level below it, else level 1's; null without rows.
    public static ConfigFactoryLevelRecord? GetFactoryLevelRecord(int level)
    {
        var table = ConfigManager.FactoryLevel;
        if (table == null || !table.HasData())
            return null;
        var exact = table.GetByLevel(level);
        if (exact != null)
            return exact;
        ConfigFactoryLevelRecord? best = null;
        foreach (var record in table.Records)
        {
            if (record.Level <= level && (best == null || record.Level > best.Level))
                best = record;
        }
        return best ?? table.GetByLevel(1);
    }

    public static ConfigFactoryLevelRecord? GetNextFactoryLevelRecord(int currentLevel) => ConfigManager.FactoryLevel?.GetByLevel(currentLevel + 1);

    /// The weapon's factory level (the battle's override first, then the save, then 1) and its two bonuses.
    public static int GetFactoryBonuses(string? weaponId, out float dmgBonus, out float outputBonus)
    {
        dmgBonus = 0f;
        outputBonus = 0f;
        int level = 0;
        var battle = RunningBattle.Current;
        if (battle is { HasPlayerData: true })
            level = battle.GetFactoryLevelOverride(weaponId ?? "");
        if (level <= 0)
        {
            level = 1;
            var factory = PlayerDataManager.Instance?.Factory;
            if (factory?.GetLocalModel() != null && !string.IsNullOrWhiteSpace(weaponId))
                level = Math.Max(1, factory.GetFactoryLevel(weaponId));
        }
        var record = GetFactoryLevelRecord(level);
        if (record != null)
        {
            dmgBonus = record.DMGBonusPercent;
            outputBonus = record.OutputBonusPercent;
        }
        return level;
    }

    public static FactoryStatSnapshot BuildSnapshot(string? weaponId)
    {
        string id = ResolveWeaponId(weaponId);
        var row = ConfigManager.EnergyPuzzleWeapon?.GetByWeaponId(id);
        if (row == null)
            return default;
        int level = GetFactoryBonuses(id, out float dmgBonus, out float outputBonus);
        float baseDamage = Math.Max(0f, row.Damage);
        return new FactoryStatSnapshot(
            level,
            baseDamage,
            Math.Max(0f, row.ReloadTime),
            dmgBonus,
            outputBonus,
            baseDamage * (1f + dmgBonus),
            (1f + outputBonus) * Math.Max(0f, row.OutputValue));
    }
}
