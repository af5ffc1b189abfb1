/*
 * Keeps one menu element in step with the player's progress. On begin it registers with
 * FeatureLockingManager and applies its look once; from then on the manager calls ApplyChange
 * whenever the completed stage is written. ApplyChange compares that stage with the feature's
 * requirement and hands over to Locked or Unlocked, which switch objects, sprite and buttons as
 * Method says. Disposal takes the lock off the registry.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Events;
using Orvo.Game.Data;
using Orvo.Game.UI.Animation;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta;

/// A lock on a menu element that opens a feature: it switches the element between its locked and unlocked
/// looks whenever the completed stage changes.
public class FeatureUnlockingObject : Component
{
    public enum LockMethod
    {
        Hide = 0,
        IconLock = 1,
        NoInteractable = 2,
    }

    public VelkorFeature Feature;
    public LockMethod Method;
    /// <summary>
    /// When set, Unlocked returns at once after the first unlock, so OnUnlockEvent fires once.
    /// Otherwise the event fires again on every stage write that finds the feature open.
    /// </summary>
    public bool UnlockOneTime;
    [NonSerialized] public UiEvent OnUnlockEvent = new();
    public List<SceneObject> _lstObjTarget = [];
    public List<SceneObject> _lstObjDisable = [];
    public Image? _imgTarget;
    public Sprite? _sprLocked;
    public Sprite? _sprUnLocked;
    public UIButton? _btnTarget;
    /// A plain button that follows the lock whatever the method: only an unlocked element answers taps.
    public Engine.UI.Widgets.Button? _button;

    [NonSerialized] int _requireStage = -1;
    [NonSerialized] bool _hasUnlocked;
    /// <summary>
    /// Starts true so that the element counts as locked until ApplyChange has run.
    /// </summary>
    [NonSerialized] bool _isLocked = true;

    public bool IsLocked => _isLocked;

    protected override void OnBegin()
    {
        FeatureLockingManager.AddObject(this);
        ApplyChange();
    }

    protected override void OnDispose() => FeatureLockingManager.RemoveObject(this);

    public virtual void ApplyChange()
    {
        _requireStage = FeatureLockingManager.GetLevelRequired(Feature);
        // The stage is -1 before the profile loads, so even a feature with requirement 0 stays
        // locked until then. With requirement 3, stage 2 locks and stage 3 unlocks.
        if (FeatureLockingManager.CurrentMaxStage < _requireStage)
            Locked();
        else
            Unlocked();
    }

    public void Unlocked()
    {
        if (_hasUnlocked)
            return;
        // Cleared before the event, so a listener that reads IsLocked sees the new state.
        _isLocked = false;
        switch (Method)
        {
            case LockMethod.Hide:
                ShowTargets(true);
                break;
            case LockMethod.IconLock:
                SetSprite(_sprUnLocked);
                SetInteractable(true);
                ShowTargets(true);
                break;
            case LockMethod.NoInteractable:
                SetInteractable(true);
                break;
            default:
                Log.Error("Method Lock is null");
                break;
        }
        OnUnlockEvent.Invoke();
        if (UnlockOneTime)
            _hasUnlocked = true;
    }

    public void Locked()
    {
        switch (Method)
        {
            case LockMethod.Hide:
                ShowTargets(false);
                break;
            case LockMethod.IconLock:
                SetSprite(_sprLocked);
                SetInteractable(false);
                ShowTargets(false);
                break;
            case LockMethod.NoInteractable:
                SetInteractable(false);
                break;
            default:
                Log.Error("Method Lock is null");
                return;
        }
        _isLocked = true;
    }

    void ShowTargets(bool unlocked)
    {
        foreach (var obj in _lstObjTarget)
            obj.SetActive(unlocked);
        foreach (var obj in _lstObjDisable)
            obj.SetActive(!unlocked);
        // Only Hide needs this: IconLock has already set the button through SetInteractable, and
        // NoInteractable does not come here.
        if (Method == LockMethod.Hide && _button is not null)
            _button.Interactable = unlocked;
    }

    void SetSprite(Sprite? sprite)
    {
        if (_imgTarget is null)
            return;
        _imgTarget.Sprite = sprite;
        _imgTarget.SetNativeSize();
    }

    void SetInteractable(bool value)
    {
        if (_btnTarget is not null)
            _btnTarget.Interactable = value;
        if (_button is not null)
            _button.Interactable = value;
    }
}
