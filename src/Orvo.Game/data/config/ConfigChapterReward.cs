/*
 * Looks up the reward row of a chapter; the row parses its reward text only when asked.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigChapterReward : ConfigDataTable<ConfigChapterRewardRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigChapterRewardRecord.Chapter), canMulti: false);
    }

    public ConfigChapterRewardRecord? GetChapter(int chapter) => GetRecordByIndex(nameof(ConfigChapterRewardRecord.Chapter), chapter);
}
