using Orvo.Game.Core;
using System.Collections;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.UI.Animation;

/// An animated button: for each pointer event kind a behaviour plays a punch or state animation, a sound and its
/// callbacks. It tells double clicks and long presses apart and can lock itself for a moment after a click.
/// Its object also carries the plain <see cref="Engine.UI.Widgets.Button"/> (added at creation when missing):
/// the button's interactable flag is this one's, and its clicks, with their count, are the clicks this one sees.
public sealed partial class UIButton : UIBaseComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// Told of every behaviour any button of the running game executes.
    public static event Action<UIButton, UIButtonBehaviorType>? OnUIButtonAction
    {
        add => GameContext.Current.Get<ButtonActions>().Handlers += value;
        remove => GameContext.Current.Get<ButtonActions>().Handlers -= value;
    }

    public bool AllowMultipleClicks = true;
    public float DisableButtonBetweenClicksInterval = 0.1f;
    public float LongClickRegisterInterval = 1f;

    /// The window for the second click of a double click; the button counts clicks within it (handed to the
    /// Button's <see cref="Engine.UI.Widgets.Button.MultiClickSeconds"/> at creation and on every click).
    public float DoubleClickRegisterInterval = 0.2f;
    public UIButtonBehavior OnPointerEnter = new(UIButtonBehaviorType.OnPointerEnter);
    public UIButtonBehavior OnPointerExit = new(UIButtonBehaviorType.OnPointerExit);
    public UIButtonBehavior OnPointerDown = new(UIButtonBehaviorType.OnPointerDown);
    public UIButtonBehavior OnPointerUp = new(UIButtonBehaviorType.OnPointerUp);
    public UIButtonBehavior OnClick = new(UIButtonBehaviorType.OnClick);
    public UIButtonBehavior OnDoubleClick = new(UIButtonBehaviorType.OnDoubleClick);
    public UIButtonBehavior OnLongClick = new(UIButtonBehaviorType.OnLongClick);

    [NonSerialized] bool _initialized;
    [NonSerialized] Button? _button;
    [NonSerialized] CanvasGroup? _canvasGroup;
    [NonSerialized] bool _executedLongClick;
    [NonSerialized] Routine? _longClickRoutine;
    [NonSerialized] float _longClickTimeoutCounter;
    [NonSerialized] Routine? _disableRoutine;
    [NonSerialized] bool _updateStartValuesRequired;

    public Button Button => _button ??= GetComponent<Button>()
        ?? throw new InvalidOperationException($"UIButton on '{Name}' needs a Button on its object");

    public CanvasGroup CanvasGroup => _canvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>();

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public bool IsInitialized => _initialized;

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialized = true;
        _button ??= SceneObject.GetOrAddComponent<Button>();
        _button.MultiClickSeconds = DoubleClickRegisterInterval;
        _button.OnClick.AddListener(OnButtonClick);
    }

    protected override void OnDispose() => _button?.OnClick.RemoveListener(OnButtonClick);

    protected override void OnDeactivate()
    {
        UIAnimator.StopAnimations(RectTransform, AnimationType.Punch, true);
        UIAnimator.StopAnimations(RectTransform, AnimationType.State, true);
        foreach (var b in Behaviors)
            b.Ready = true;
        if (_disableRoutine is not null)
        {
            StopRoutine(_disableRoutine);
            _disableRoutine = null;
            Interactable = true;
        }
    }

    IEnumerable<UIButtonBehavior> Behaviors => [OnPointerEnter, OnPointerExit, OnPointerDown, OnPointerUp, OnClick, OnDoubleClick, OnLongClick];

    public void EnableButton() => Interactable = true;

    public void DisableButton() => Interactable = false;

    /// Locks the button for <paramref name="duration"/> seconds of real time.
    public void DisableButton(float duration)
    {
        if (!Interactable)
            return;
        Interactable = false;
        if (!IsActiveAndEnabled)
            return;
        _disableRoutine = StartRoutine(Unlock(duration));
    }

    IEnumerator Unlock(float duration)
    {
        yield return Wait.RealSeconds(duration);
        Interactable = true;
        _disableRoutine = null;
    }

    public bool BehaviorEnabled(UIButtonBehaviorType behaviorType) => behaviorType switch
    {
        UIButtonBehaviorType.OnClick => OnClick.Enabled,
        UIButtonBehaviorType.OnDoubleClick => OnDoubleClick.Enabled,
        UIButtonBehaviorType.OnLongClick => OnLongClick.Enabled,
        UIButtonBehaviorType.OnPointerEnter => OnPointerEnter.Enabled,
        UIButtonBehaviorType.OnPointerExit => OnPointerExit.Enabled,
        UIButtonBehaviorType.OnPointerDown => OnPointerDown.Enabled,
        UIButtonBehaviorType.OnPointerUp => OnPointerUp.Enabled,
        _ => throw new ArgumentOutOfRangeException(nameof(behaviorType), behaviorType, null),
    };

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => TriggerButtonBehavior(OnPointerEnter);

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => TriggerButtonBehavior(OnPointerExit);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => TriggerButtonBehavior(OnPointerDown);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => TriggerButtonBehavior(OnPointerUp);

    void OnButtonClick() => TriggerButtonBehavior(OnClick);

    public void NotifySystemOfTriggeredBehavior(UIButtonBehaviorType type) => GameContext.Current.Get<ButtonActions>().Handlers?.Invoke(this, type);

    sealed class ButtonActions
    {
        public Action<UIButton, UIButtonBehaviorType>? Handlers;
    }
}
