namespace Orvo.Game.Meta;

/// The registry of stage-gated menu features: it knows the highest completed stage.
public static class FeatureLockingManager
{
    static int _curMaxStage = -1;

    /// The highest completed stage; -1 until the player's profile has loaded.
    public static int CurrentMaxStage
    {
        get => _curMaxStage;
        set
        {
            _curMaxStage = value;
            OnMaxStageChanged?.Invoke(value);
        }
    }

    /// Raised on every write, so the feature locks alive in the scene re-apply their looks.
    public static event Action<int>? OnMaxStageChanged;
}
