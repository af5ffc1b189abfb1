namespace Orvo.Game.Data.Config;

public sealed partial class ConfigGachaBannerRecord
{
    /// The rare pity prize as a new item, or null (logged) when it is malformed.
    public VelkorItemInfo? GetRarePityReward() =>
        TryGetRarePityReward(out string id, out double amount) ? VelkorUtils.CreateItemInfo(id, amount, preRandomCard: true) : null;

    /// The epic pity prize as a new item, or null (logged) when it is malformed.
    public VelkorItemInfo? GetEpicPityReward() =>
        TryGetEpicPityReward(out string id, out double amount) ? VelkorUtils.CreateItemInfo(id, amount, preRandomCard: true) : null;
}
