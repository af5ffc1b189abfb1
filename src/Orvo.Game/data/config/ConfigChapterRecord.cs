/*
 * One chapter's name and background settings. The three texts are stored as the cells hold them,
 * so a bad colour is not noticed at load.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigChapterRecord : IConfigRecord<ConfigChapterRecord>
{
    public static ConfigColumnList<ConfigChapterRecord> Columns { get; } = ConfigColumnList<ConfigChapterRecord>.Of(
        nameof(Chapter),
        nameof(Background),
        nameof(BgColor),
        nameof(Name));

    public int Chapter;
    public string Background = "";
    public string BgColor = "";
    public string Name = "";
}
