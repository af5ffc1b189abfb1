using System.Globalization;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Units;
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

    public static string GetTroopStatNumFormat(TroopStatType stat, double value)
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        return stat switch
        {
            TroopStatType.HP or TroopStatType.Attack => string.Format(culture, "{0}", Math.Truncate(value)),
            TroopStatType.CritRate or TroopStatType.CritDamage =>
                string.Format(culture, "{0}%", Math.Round(value * 100, 2, MidpointRounding.AwayFromZero)),
            _ => string.Format(culture, "{0}", Math.Round(value, 2, MidpointRounding.AwayFromZero)),
        };
    }

    static EquipmentBonusData? HeroEquipmentBonus()
    {
        var equipment = Player.PlayerDataManager.Instance?.Equipment;
        return equipment?.GetLocalModel() == null ? null : equipment.GetFullBonus();
    }

    /// The hero's stats: the hero row's HP and attack with a base crit, the worn equipment's bonus on top, then
    /// the running battle's own hero additions. Never none; nothing is rounded.
    public static UnitStat GetHeroTotalStat()
    {
        var hero = ConfigManager.Hero?.GetById(HeroId.HumanKing);
        var stat = new UnitStat
        {
            MaxHP = hero?.HP ?? 0,
            Attack = hero?.Attack ?? 0,
            CritRate = 0.05f,
            CritDamage = 0.5f,
        };
        if (HeroEquipmentBonus() is { } bonus)
        {
            stat.MaxHP = (stat.MaxHP + bonus.HpAddValue) * (1 + bonus.HpAddFactor);
            stat.Attack = (stat.Attack + bonus.AtkAddValue) * (1 + bonus.AtkAddFactor);
            stat.CritRate += bonus.CritRateAddValue;
            stat.CritDamage += bonus.CritDamageAddValue;
        }
        if (RunningBattle.Current is { HasPlayerData: true } battle)
        {
            stat.Attack += battle.HeroAttackAddValue;
            stat.MaxHP += battle.HeroHPAddValue;
        }
        return stat;
    }

    /// The hero's attack speed with the worn equipment's factor; never below 0.01 once a factor applies.
    public static float GetHeroAttackSpeedTotal()
    {
        var hero = ConfigManager.Hero?.GetById(HeroId.HumanKing);
        float speed = hero != null && hero.AttackSpeed > 0f ? hero.AttackSpeed : 1f;
        var bonus = HeroEquipmentBonus();
        if (bonus == null)
            return speed;
        return MathF.Max(0.01f, speed * (1f + bonus.AtkSpeedAddFactor));
    }
}
