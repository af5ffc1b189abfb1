/*
 * Looks up chapter rows by number through a unique index; an unknown chapter gives null.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigChapter : ConfigDataTable<ConfigChapterRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigChapterRecord.Chapter), canMulti: false);
    }

    public ConfigChapterRecord? GetChapter(int chapter) => GetRecordByIndex(nameof(ConfigChapterRecord.Chapter), chapter);
}
