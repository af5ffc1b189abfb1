using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The two popups the save parts open, wired by the meta-game to its "Reward" and "FeatureReward" popups.
public static class PlayerPopups
{
    /// Shows the reward popup with the granted items; not awaited.
    public static Action<List<VelkorItemInfo>>? ShowReward { get; set; }

    /// Shows the feature-reward popup; the task completes when it is hidden again.
    public static Func<ConfigFeatureRewardRecord, Task>? ShowFeatureRewardAndWait { get; set; }
}
