namespace Orvo.Game.Data.Config;

public sealed partial class ConfigGachaRateRecord
{
    /// The prize of this row, or null when its id is unknown or a random card box.
    public VelkorItemInfo? GetReward() => VelkorUtils.CreateItemInfo(Reward, Count, preRandomCard: true);

    /// A row the draw may land on: a positive, finite weight.
    public bool IsDrawable => Rate > 0f && float.IsFinite(Rate);
}
