using Orvo.Game.Data;

namespace Orvo.Game.Meta;

/// The registry of stage-gated menu features: it knows the highest completed stage and every lock alive in
/// the scene, and re-applies every lock whenever that stage is written.
public static class FeatureLockingManager
{
    static int _curMaxStage = -1;

    /// Every registered lock, in registration order, without duplicates.
    public static readonly List<FeatureUnlockingObject> LstObjs = [];

    /// The highest completed stage; -1 until the player's profile has loaded. Writing it applies every lock.
    public static int CurrentMaxStage
    {
        get => _curMaxStage;
        set
        {
            _curMaxStage = value;
            foreach (var lockObject in LstObjs.ToArray())
                lockObject.ApplyChange();
            OnMaxStageChanged?.Invoke(value);
        }
    }

    /// Raised after every write, once the locks have taken their looks.
    public static event Action<int>? OnMaxStageChanged;

    public static void AddObject(FeatureUnlockingObject lockObject)
    {
        if (!LstObjs.Contains(lockObject))
            LstObjs.Add(lockObject);
    }

    public static void RemoveObject(FeatureUnlockingObject lockObject) => LstObjs.Remove(lockObject);

    /// The completed stage a feature needs; 0 for a feature without a requirement.
    public static int GetLevelRequired(VelkorFeature feature) => Define.DctStageFeatureUnlocking.GetValueOrDefault(feature, 0);

    /// Whether the completed stage reaches the feature's requirement.
    public static bool UnlockFeature(VelkorFeature feature) => _curMaxStage >= GetLevelRequired(feature);

    /// Forgets the stage and every lock, for a new run in the same process.
    public static void ResetForNewRun()
    {
        _curMaxStage = -1;
        LstObjs.Clear();
    }
}
