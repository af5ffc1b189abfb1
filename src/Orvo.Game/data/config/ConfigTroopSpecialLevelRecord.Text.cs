/*
 * Builds the description of a special level row: at level 1 the Skill1 line comes before the stat
 * lines, at level 25 the Skill3 line comes after them, and other levels have the stat lines alone.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopSpecialLevelRecord
{
    public string GetBuffDescription()
    {
        var lines = new List<string>();
        if (Level == 1)
            lines.Add(TroopBuffText.SkillLine(Id, "Skill1"));
        TroopBuffText.AddStatLines(lines, CritRateAddValue, CritDamageAddValue, AttackSpeedAddPercent, AttackRangeAddPercent, SpeedAddPercent, TakeDamageAddPercent);
        if (Level == 25)
            lines.Add(TroopBuffText.SkillLine(Id, "Skill3"));
        return string.Join("\n", lines);
    }
}
