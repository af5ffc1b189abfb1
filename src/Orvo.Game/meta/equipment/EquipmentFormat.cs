using System.Globalization;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Equipment;

/// The number texts of the equipment screens. Stats there round half away from zero (2.5 reads 3), unlike
/// the game's other whole-number displays.
public static class EquipmentFormat
{
    static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    public static double Whole(double value) => Math.Round(value, MidpointRounding.AwayFromZero);

    public static string WholeText(double value) => Whole(value).ToString(EnUs);

    /// A fraction as a percentage with at most two decimals: 0.055 reads "5.5%".
    public static string Percent(float fraction) =>
        Math.Round((double)(fraction * 100f), 2, MidpointRounding.AwayFromZero).ToString(EnUs) + "%";

    public static string TwoDecimals(float value) => Math.Round((double)value, 2, MidpointRounding.AwayFromZero).ToString(EnUs);

    /// The hero's five stat texts: attack, HP, crit rate, crit damage and attack speed.
    public static (string Atk, string Hp, string Crit, string CritDmg, string AtkSpeed) HeroStats()
    {
        var stat = VelkorUtils.GetHeroTotalStat();
        return (WholeText(stat.Attack), ((int)stat.MaxHP).ToString(EnUs), Percent(stat.CritRate), Percent(stat.CritDamage),
            TwoDecimals(VelkorUtils.GetHeroAttackSpeedTotal()));
    }

    /// The current value rounded, with the green gain of the next level when it adds at least one.
    public static string BuildStatText(double current, double next, bool hasNextLevel)
    {
        double now = Whole(current);
        if (hasNextLevel)
        {
            double gain = Whole(next) - now;
            if (gain > 0)
                return string.Format(EnUs, "{0} <color={1}>+{2}</color>", now, UIEquipmentItemInfoPopup.STAT_BONUS_COLOR, gain);
        }
        return now.ToString(EnUs);
    }
}
