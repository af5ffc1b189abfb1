/*
 * Describes one gacha banner: its price, ticket, ten-draw discount rate, unlock stage, and a count
 * and prize for each of the two pity levels.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigGachaBannerRecord : IConfigRecord<ConfigGachaBannerRecord>
{
    public static ConfigColumnList<ConfigGachaBannerRecord> Columns { get; } = ConfigColumnList<ConfigGachaBannerRecord>.Of(
        nameof(BannerId),
        nameof(Price),
        nameof(DiscountRate10),
        nameof(Ticket),
        nameof(RarePityCount),
        nameof(RarePityReward),
        nameof(EpicPityCount),
        nameof(EpicPityReward),
        nameof(StageUnlock));

    public string BannerId = "";
    public int Price;
    public float DiscountRate10;
    public string Ticket = "";
    public int RarePityCount;
    /// <summary>
    /// Text of the form "itemId:amount", parsed on request; EpicPityReward has the same form but
    /// takes whole amounts only.
    /// </summary>
    public string RarePityReward = "";
    public int EpicPityCount;
    public string EpicPityReward = "";
    public int StageUnlock;
}
