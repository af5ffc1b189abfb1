using System.Globalization;

namespace Orvo.Game.Data.Config;

/// The stat lines that troop level and evolve screens show.
internal static class TroopBuffText
{
    public static void AddStatLines(List<string> lines, float critRate, float critDamage, float attackSpeed, float attackRange, float speed, float takeDamage)
    {
        AddLine(lines, critRate, "+{0}% Crit Rate");
        AddLine(lines, critDamage, "+{0}% Crit Damage");
        AddLine(lines, attackSpeed, "+{0}% Attack Speed");
        AddLine(lines, attackRange, "+{0}% Attack Range");
        AddLine(lines, speed, "+{0}% Speed");
        AddLine(lines, takeDamage, "{0}% Take Damage");
    }

    static void AddLine(List<string> lines, float fraction, string format)
    {
        if (fraction == 0f)
            return;
        float percent = fraction * 100f;
        lines.Add(string.Format(CultureInfo.InvariantCulture, format, percent.ToString("0.####", CultureInfo.InvariantCulture)));
    }

    /// A skill line from the shared names table, or the bare skill name when it has no row.
    public static string SkillLine(TroopRole role, string skill)
    {
        string key = VisualKey(role) + "_" + skill;
        return ConfigManager.NameDescription?.GetById(key)?.Description ?? skill;
    }

    static string VisualKey(TroopRole role) => role switch
    {
        TroopRole.Shooter => "Archer",
        TroopRole.Strike => "Axeman",
        _ => "Soldier",
    };
}
