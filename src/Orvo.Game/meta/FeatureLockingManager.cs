using Orvo.Game.Core;
using Orvo.Game.Data;

namespace Orvo.Game.Meta;

/// The registry of stage-gated menu features: it knows the highest completed stage of the running game and
/// every lock alive in its scene, and re-applies every lock whenever that stage is written.
public static class FeatureLockingManager
{
    static Progress State => GameContext.Current.Get<Progress>();

    /// Every registered lock, in registration order, without duplicates.
    public static List<FeatureUnlockingObject> LstObjs => State.Locks;

    /// The highest completed stage; -1 until the player's profile has loaded. Writing it applies every lock.
    public static int CurrentMaxStage
    {
        get => GameContext.CurrentOrNull?.Get<Progress>().MaxStage ?? -1;
        set
        {
            var progress = State;
            progress.MaxStage = value;
            foreach (var lockObject in progress.Locks.ToArray())
                lockObject.ApplyChange();
            progress.OnMaxStageChanged?.Invoke(value);
        }
    }

    /// Raised after every write, once the locks have taken their looks.
    public static event Action<int>? OnMaxStageChanged
    {
        add => State.OnMaxStageChanged += value;
        remove => State.OnMaxStageChanged -= value;
    }

    public static void AddObject(FeatureUnlockingObject lockObject)
    {
        var locks = State.Locks;
        if (!locks.Contains(lockObject))
            locks.Add(lockObject);
    }

    public static void RemoveObject(FeatureUnlockingObject lockObject) => GameContext.CurrentOrNull?.Get<Progress>().Locks.Remove(lockObject);

    /// The completed stage a feature needs; 0 for a feature without a requirement.
    public static int GetLevelRequired(VelkorFeature feature) => Define.DctStageFeatureUnlocking.GetValueOrDefault(feature, 0);

    /// Whether the completed stage reaches the feature's requirement.
    public static bool UnlockFeature(VelkorFeature feature) => CurrentMaxStage >= GetLevelRequired(feature);

    // The stage and the locks of one running game.
    sealed class Progress
    {
        public int MaxStage = -1;
        public readonly List<FeatureUnlockingObject> Locks = [];
        public Action<int>? OnMaxStageChanged;
    }
}
