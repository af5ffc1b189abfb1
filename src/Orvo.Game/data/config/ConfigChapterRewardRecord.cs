namespace Orvo.Game.Data.Config;

public sealed class ConfigChapterRewardRecord : IConfigRecord<ConfigChapterRewardRecord>
{
    public static ConfigColumnList<ConfigChapterRewardRecord> Columns { get; } = ConfigColumnList<ConfigChapterRewardRecord>.Of(
        nameof(Chapter),
        nameof(Rewards));

    public int Chapter;
    public string Rewards = "";
}
