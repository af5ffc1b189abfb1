/*
 * One weekly quest reward row, a milestone and its reward text, filled by column position.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigWeeklyQuestRewardRecord : IConfigRecord<ConfigWeeklyQuestRewardRecord>
{
    /// <summary>
    /// Keep this order equal to the table's columns, or the values land in the wrong fields.
    /// </summary>
    public static ConfigColumnList<ConfigWeeklyQuestRewardRecord> Columns { get; } = ConfigColumnList<ConfigWeeklyQuestRewardRecord>.Of(
        nameof(Milestone),
        nameof(Reward));

    public int Milestone;
    public string Reward = "";
}
