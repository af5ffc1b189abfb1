/*
 * One chapter's rewards, loaded as text and turned into an item list on demand.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigChapterRewardRecord : IConfigRecord<ConfigChapterRewardRecord>
{
    public static ConfigColumnList<ConfigChapterRewardRecord> Columns { get; } = ConfigColumnList<ConfigChapterRewardRecord>.Of(
        nameof(Chapter),
        nameof(Rewards));

    public int Chapter;
    public string Rewards = "";

    /// <summary>
    /// Private, so the column list, which checks public fields only, does not expect a column for
    /// it.
    /// </summary>
    List<VelkorItemInfo>? _lstRewards;

    /// The parsed rewards, read once on first use.
    public List<VelkorItemInfo> LstRewards
    {
        // Callers share one list, and a later change to Rewards is not seen until null is assigned
        // here.
        get => _lstRewards ??= VelkorUtils.ParseStringToListItemInfo(Rewards);
        set => _lstRewards = value;
    }
}
