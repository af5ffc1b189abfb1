using Orvo.Game.Core;

namespace Orvo.Game.Meta;

/// The registry of stage-gated menu features: it knows the highest completed stage of the running game.
public static class FeatureLockingManager
{
    /// The highest completed stage; -1 until the player's profile has loaded.
    public static int CurrentMaxStage
    {
        get => GameContext.CurrentOrNull?.Get<Progress>().MaxStage ?? -1;
        set
        {
            var progress = GameContext.Current.Get<Progress>();
            progress.MaxStage = value;
            progress.OnMaxStageChanged?.Invoke(value);
        }
    }

    /// Raised on every write, so the feature locks alive in the scene re-apply their looks.
    public static event Action<int>? OnMaxStageChanged
    {
        add => GameContext.Current.Get<Progress>().OnMaxStageChanged += value;
        remove => GameContext.Current.Get<Progress>().OnMaxStageChanged -= value;
    }

    sealed class Progress
    {
        public int MaxStage = -1;
        public Action<int>? OnMaxStageChanged;
    }
}
