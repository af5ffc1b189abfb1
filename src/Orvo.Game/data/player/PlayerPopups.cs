using Orvo.Game.Core;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The two popups the save parts open. The game's composition wires them to its "Reward" and
/// "FeatureReward" popups once those screens exist; until then they stay null and nothing is shown.
public static class PlayerPopups
{
    /// Shows the reward popup with the granted items; not awaited.
    public static Action<List<VelkorItemInfo>>? ShowReward
    {
        get => GameContext.CurrentOrNull?.Get<Hooks>().ShowReward;
        internal set => GameContext.Current.Get<Hooks>().ShowReward = value;
    }

    /// Shows the feature-reward popup; the task completes when it is hidden again.
    public static Func<ConfigFeatureRewardRecord, Task>? ShowFeatureRewardAndWait
    {
        get => GameContext.CurrentOrNull?.Get<Hooks>().ShowFeatureRewardAndWait;
        internal set => GameContext.Current.Get<Hooks>().ShowFeatureRewardAndWait = value;
    }

    sealed class Hooks
    {
        public Action<List<VelkorItemInfo>>? ShowReward;
        public Func<ConfigFeatureRewardRecord, Task>? ShowFeatureRewardAndWait;
    }
}
