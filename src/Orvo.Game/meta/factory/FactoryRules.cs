/*
 * Works out what the factory screens show of a weapon: its place in the unlock order, whether it
 * is open, its level and its stat texts. The class keeps no player state; each call reads the
 * config tables and player data afresh, and most lookups have a fallback for missing data.
 * GetStatValue gives a stat's present value and GetStatBonus the gain of the next level, both
 * through Number so that they are written alike.
 */
using System.Globalization;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Factory;

/// The factory's order, unlocking and stat texts, shared by the factory screen and the factory info screen.
public static class FactoryRules
{
    /// <summary>
    /// A fixed culture keeps the decimal point the same whatever the device's language.
    /// </summary>
    static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    /// The unlock rows with an id, by unlock stage (a negative stage counts as 0), then by id in character order.
    public static List<ConfigFactoryUnlockRecord> GetFactoryUnlockRecords() =>
        (ConfigManager.FactoryUnlock?.Records ?? [])
            .Where(r => !string.IsNullOrWhiteSpace(r.FactoryId))
            .OrderBy(r => Math.Max(r.StageUnlock, 0))
            .ThenBy(r => r.FactoryId, StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Ids are compared exactly as written, with case and spaces counting.
    /// </summary>
    public static bool HasFactoryId(List<ConfigFactoryUnlockRecord> records, string? factoryId) =>
        records.Any(r => string.Equals(r.FactoryId, factoryId, StringComparison.Ordinal));

    public static ConfigFactoryUnlockRecord? FindUnlockRecord(string? factoryId)
    {
        string id = (factoryId ?? "").Trim();
        // Rows with blank ids are already left out, so a null or blank id finds nothing. If an id
        // occurs twice, the row with the lower unlock stage wins.
        return GetFactoryUnlockRecords().Find(r => string.Equals(r.FactoryId.Trim(), id, StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a loaded profile the stage is 0, which opens only the rows whose unlock stage is 0
    /// or less.
    /// </summary>
    public static int GetPlayerCurrentStage() => Math.Max(PlayerDataManager.Instance?.Profile?.GetLocalModel() is null ? 0 : PlayerDataManager.Instance.Profile.GetCurrentStage(), 0);

    /// <summary>
    /// Reaching the stage is enough: a row with unlock stage 5 is open at stage 5.
    /// </summary>
    public static bool IsFactoryUnlocked(ConfigFactoryUnlockRecord record) => GetPlayerCurrentStage() >= Math.Max(record.StageUnlock, 0);

    /// A weapon without an unlock row is open.
    public static bool IsFactoryUnlocked(string? weaponId) => FindUnlockRecord(weaponId) is not { } r || IsFactoryUnlocked(r);

    /// The saved level, at least 1; 0 without player data.
    public static int GetFactoryRawLevel(string weaponId) =>
        PlayerDataManager.Instance?.Factory is { } factory ? Math.Max(1, factory.GetFactoryLevel(weaponId)) : 0;

    /// <summary>
    /// The bonus is a fraction, not a number out of a hundred: 40 with a bonus of 0.25 gives 50. A
    /// negative base counts as 0.
    /// </summary>
    public static float GetScaledValueByLevel(float baseValue, float damageBonusPercent) => Math.Max(baseValue, 0) * (1 + damageBonusPercent);

    public static float GetFactoryDuration(ConfigEnergyPuzzleWeaponRecord weapon)
    {
        // Boosts, heals and shields each have their own duration column; the other output types
        // show the reload time instead.
        float d = weapon.OutputType switch
        {
            EnergyWeaponOutputType.SourceSpeedBoost => weapon.SourceSpeedDuration,
            EnergyWeaponOutputType.Heal => weapon.HealDuration,
            EnergyWeaponOutputType.Shield => weapon.ShieldDuration,
            _ => weapon.ReloadTime,
        };
        return Math.Max(d, 0);
    }

    /// <summary>
    /// At most two decimals and no trailing zeros: 12.50 becomes "12.5" and 3 becomes "3".
    /// </summary>
    public static string Number(float value) => value.ToString("0.##", Culture);

    /// A gain with its sign, "0" for none.
    public static string SignedNumber(float value) => value.ToString("+0.##;-0.##;0", Culture);

    /// <summary>
    /// Energy, range and duration come straight from the weapon's row and do not change with the
    /// level; damage and output come from the snapshot. Without a weapon, energy and range read "0"
    /// and duration "-".
    /// </summary>
    public static string GetStatValue(FactoryStatType type, FactoryStatSnapshot snap, ConfigEnergyPuzzleWeaponRecord? weapon) => type switch
    {
        FactoryStatType.EnergyRequire => Number(weapon?.EnergyCooldown ?? 0),
        FactoryStatType.Damage => Number(snap.Damage),
        FactoryStatType.Range => Number(weapon?.AttackRange ?? 0),
        FactoryStatType.Duration => weapon is null ? "-" : Number(GetFactoryDuration(weapon)),
        FactoryStatType.Heal or FactoryStatType.Shield or FactoryStatType.ElementSpeed => Number(snap.OutputValue),
        _ => "-",
    };

    public static string GetStatBonus(FactoryStatType type, FactoryStatSnapshot snap, ConfigFactoryLevelRecord? next, ConfigEnergyPuzzleWeaponRecord? weapon)
    {
        // No next row means there is no further level to compare with, so no gain is shown.
        if (next is null)
            return "";
        switch (type)
        {
            case FactoryStatType.Damage:
                // With a base of 100, a next bonus of 0.3 and a present damage of 120, the gain is
                // 130 - 120 = 10. It is an absolute amount, without a sign.
                return Number(Math.Abs(snap.BaseDamage * (1 + next.DMGBonusPercent) - snap.Damage));
            // The weapon condition covers all three types; without a weapon they fall to the
            // default and show no gain.
            case FactoryStatType.Heal or FactoryStatType.Shield or FactoryStatType.ElementSpeed when weapon is not null:
                float o = Math.Max(weapon.OutputValue, 0);
                // An output of 50 that goes from a bonus of 0.1 to 0.2 gains 60 - 55 = 5.
                return Number(Math.Abs(o * (1 + next.OutputBonusPercent) - o * (1 + snap.OutputBonusPercent)));
            default:
                return "";
        }
    }

    /// The tile picture of a weapon: its first element's energy icon.
    /// The weapon's own gameplay icon; none without a row or without the registry's sprite.
    public static Sprite? Icon(ConfigEnergyPuzzleWeaponRecord? weapon) =>
        weapon is null ? null : EnergyWeaponSpriteResolver.GetIconSprite(weapon.WeaponId, weapon.Shape);

    /// <summary>
    /// A missing table, a missing row or a blank name falls back to the id, so a tile still has a
    /// label.
    /// </summary>
    public static string DisplayName(string weaponId) =>
        ConfigManager.NameDescription?.GetById(weaponId)?.Name is { } name && !string.IsNullOrWhiteSpace(name) ? name : weaponId;
}
