/*
 * Data row that pairs a level with its experience threshold.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigRogueliteLevelRecord : IConfigRecord<ConfigRogueliteLevelRecord>
{
    public static ConfigColumnList<ConfigRogueliteLevelRecord> Columns { get; } = ConfigColumnList<ConfigRogueliteLevelRecord>.Of(
        nameof(Level),
        nameof(Exp));

    public int Level;
    /// <summary>
    /// GetLevelByExp stops at the first larger value, so rows must ascend.
    /// </summary>
    public int Exp;
}
