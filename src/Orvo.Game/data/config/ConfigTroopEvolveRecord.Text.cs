/*
 * Builds the description of an evolve row, one text line per entry: the stat lines first and then,
 * at star 1 only, the line for Skill2.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopEvolveRecord
{
    public string GetBuffDescription()
    {
        var lines = new List<string>();
        TroopBuffText.AddStatLines(lines, CritRateAddValue, CritDamageAddValue, AttackSpeedAddPercent, AttackRangeAddPercent, SpeedAddPercent, TakeDamageAddPercent);
        if (EvolveStar == 1)
            lines.Add(TroopBuffText.SkillLine(Id, "Skill2"));
        return string.Join("\n", lines);
    }
}
