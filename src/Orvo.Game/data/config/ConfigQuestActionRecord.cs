/*
 * Data row for one quest, which ConfigQuestAction filters before handing it out.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigQuestActionRecord : IConfigRecord<ConfigQuestActionRecord>
{
    public static ConfigColumnList<ConfigQuestActionRecord> Columns { get; } = ConfigColumnList<ConfigQuestActionRecord>.Of(
        nameof(Id),
        nameof(Action),
        nameof(Category),
        nameof(Target),
        nameof(PointReward),
        nameof(StageUnlock),
        nameof(EnableGoto),
        nameof(Enable));

    public string Id = "";
    public QuestAction Action;
    public QuestCategory Category;
    public int Target;
    public int PointReward;
    /// <summary>
    /// Matched exactly, not as a minimum: asking for stage 5 skips a row with 3.
    /// </summary>
    public int StageUnlock;
    public bool EnableGoto;
    /// <summary>
    /// When false, the queries of ConfigQuestAction treat the row as absent.
    /// </summary>
    public bool Enable;
}
