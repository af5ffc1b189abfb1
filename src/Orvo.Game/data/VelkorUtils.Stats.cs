/*
 * Supplies display names, stat selections and number texts for factory and troop stats. The
 * methods are independent of each other and keep no state; stats without a special label show
 * their enum value name.
 */
using System.Globalization;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data;

// Stat names and number formats of the factory and troop screens, and the hero's totals.
public static partial class VelkorUtils
{
    public static string GetFactoryStatName(FactoryStatType statType) => statType switch
    {
        FactoryStatType.ElementSpeed => "Element Speed",
        FactoryStatType.EnergyRequire => "Energy Require",
        _ => statType.ToString(),
    };

    /// <summary>
    /// The list order is fixed, with EnergyRequire first; output types without their own case get
    /// Damage and Range. Each call builds a new list.
    /// </summary>
    public static List<FactoryStatType> GetFactoryStatTypesByOutputType(EnergyWeaponOutputType outputType) => outputType switch
    {
        EnergyWeaponOutputType.Shield => [FactoryStatType.EnergyRequire, FactoryStatType.Shield, FactoryStatType.Duration],
        EnergyWeaponOutputType.Heal => [FactoryStatType.EnergyRequire, FactoryStatType.Heal, FactoryStatType.Duration],
        EnergyWeaponOutputType.SourceSpeedBoost => [FactoryStatType.EnergyRequire, FactoryStatType.ElementSpeed, FactoryStatType.Duration],
        _ => [FactoryStatType.EnergyRequire, FactoryStatType.Damage, FactoryStatType.Range],
    };

    public static string GetTroopStatName(TroopStatType statType) => statType switch
    {
        TroopStatType.AttackSpeed => "Attack Speed",
        TroopStatType.AttackRange => "Attack Range",
        TroopStatType.CritRate => "Crit Rate",
        TroopStatType.CritDamage => "Crit Damage",
        _ => statType.ToString(),
    };

    /// <summary>
    /// HP and Attack drop their fraction (12.9 gives "12"), crit stats are fractions shown as
    /// percentages (0.125 gives "12.5%"), and the rest round to two decimals.
    /// </summary>
    public static string GetTroopStatNumFormat(TroopStatType stat, double value)
    {
        // A fixed culture keeps the decimal point the same on every player's system.
        var culture = CultureInfo.GetCultureInfo("en-US");
        return stat switch
        {
            TroopStatType.HP or TroopStatType.Attack => string.Format(culture, "{0}", Math.Truncate(value)),
            TroopStatType.CritRate or TroopStatType.CritDamage =>
                string.Format(culture, "{0}%", Math.Round(value * 100, 2, MidpointRounding.AwayFromZero)),
            _ => string.Format(culture, "{0}", Math.Round(value, 2, MidpointRounding.AwayFromZero)),
        };
    }
}
