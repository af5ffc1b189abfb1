using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Data;

/// A troop's numbers as the battle reads them: health and attack from the star-1 role row with the level and
/// skill-tree bonuses, and the five combat stats with the reached evolve steps and special levels. Every troop
/// screen reads these, so a screen never shows a number the battle would not use.
public static class TroopStats
{
    /// The saved level as the screens show it: a save below 2 reads 1.
    public static int ShownLevel(TroopRole role)
    {
        int level = PlayerDataManager.Instance?.Troops?.GetTroopLevel(role) ?? 1;
        return level < 2 ? 1 : level;
    }

    public static SkillTreeBuff SkillBuff() => PlayerDataManager.Instance?.SkillTree?.GetSkillTreeBuff() ?? new SkillTreeBuff();

    /// A table fraction as the decimal it was written as: 0.15 read into a float is 0.1500000059, and one plus it
    /// in float arithmetic is 1.1499999762, which would show 1000 health at 15% as 1149.
    public static double Fraction(float value) => Math.Round((double)value, 6);

    public static double Health(ConfigRoleStatRecord stat, ConfigTroopLevelRecord level, SkillTreeBuff buff) =>
        stat.HP * (1 + Fraction(level.HpAddPercent)) * (1 + Fraction(buff.TroopHPPercent));

    public static double Attack(ConfigRoleStatRecord stat, ConfigTroopLevelRecord level, SkillTreeBuff buff) =>
        stat.Attack * (1 + Fraction(level.AttackAddPercent)) * (1 + Fraction(buff.TroopDMGPercent));

    /// The gain in health of the next level, floored as the screens show it.
    public static long HealthGain(ConfigRoleStatRecord stat, ConfigTroopLevelRecord level, ConfigTroopLevelRecord next, SkillTreeBuff buff) =>
        Floor(stat.HP * (Fraction(next.HpAddPercent) - Fraction(level.HpAddPercent)) * (1 + Fraction(buff.TroopHPPercent)));

    public static long AttackGain(ConfigRoleStatRecord stat, ConfigTroopLevelRecord level, ConfigTroopLevelRecord next, SkillTreeBuff buff) =>
        Floor(stat.Attack * (Fraction(next.AttackAddPercent) - Fraction(level.AttackAddPercent)) * (1 + Fraction(buff.TroopDMGPercent)));

    /// The whole part of a stat; a product of decimal fractions that lands a hair below a whole number is that number.
    public static long Floor(double value) => (long)Math.Floor(value + 1e-9 * Math.Max(1.0, Math.Abs(value)));

    /// The seven stats in their display order; empty when the role has no stat row or its level has no row.
    /// The level comes from the save, the evolve steps from <paramref name="data"/>.
    public static List<KeyValuePair<TroopStatType, double>> Totals(TroopData data)
    {
        var role = RoleRuntimeUtils.NormalizeTroopId(data.Id);
        double critRate = 0, critDamage = 0, attackSpeed = 0, attackRange = 0, speed = 0;
        for (int star = 1; star <= data.EvolveLevel; star++)
        {
            // A step missing from the table adds nothing; the later ones still count.
            if (ConfigManager.TroopEvolve?.GetTroopEvolve(role, star) is not { } e)
                continue;
            critRate += Fraction(e.CritRateAddValue);
            critDamage += Fraction(e.CritDamageAddValue);
            attackSpeed += Fraction(e.AttackSpeedAddPercent);
            attackRange += Fraction(e.AttackRangeAddPercent);
            speed += Fraction(e.SpeedAddPercent);
        }
        int level = ShownLevel(role);
        var levelRow = ConfigManager.TroopLevel?.GetTroopLevel(level);
        foreach (var s in ConfigManager.TroopSpecialLevel?.GetTroopSpecialLevelById(role) ?? [])
        {
            if (s.Level > level)
                continue;
            critRate += Fraction(s.CritRateAddValue);
            critDamage += Fraction(s.CritDamageAddValue);
            attackSpeed += Fraction(s.AttackSpeedAddPercent);
            attackRange += Fraction(s.AttackRangeAddPercent);
            speed += Fraction(s.SpeedAddPercent);
        }
        var stat = RoleRuntimeUtils.GetRoleStat(role, 1);
        if (stat is null || levelRow is null)
            return [];
        var buff = SkillBuff();
        return
        [
            new(TroopStatType.HP, Health(stat, levelRow, buff)),
            new(TroopStatType.Attack, Attack(stat, levelRow, buff)),
            new(TroopStatType.AttackSpeed, 1 + attackSpeed),
            new(TroopStatType.AttackRange, (1 + attackRange) * 5),
            new(TroopStatType.Speed, (1 + speed) * Fraction(stat.Speed)),
            new(TroopStatType.CritRate, critRate + Fraction(stat.CritRate)),
            new(TroopStatType.CritDamage, critDamage + Fraction(stat.CritDamage)),
        ];
    }

    /// The display name of the role: the text record of its visual key, or the key itself.
    public static string DisplayName(TroopRole role)
    {
        string key = VelkorUtils.GetTroopVisualKey(role);
        return ConfigManager.NameDescription?.GetById(key)?.Name is { Length: > 0 } name ? name : key;
    }

    /// A description without the pair of double quotes some table texts carry around them.
    public static string StripQuotes(string text) =>
        text.Length > 1 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;
}
