using Orvo.Engine.Timing;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core.Audio;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// The screen unit: every screen and dialog of the game is a subclass. Its root carries a canvas, a raycaster,
/// a canvas group and a <see cref="UIPopupController"/>; its child "Container" holds the content that the show
/// and hide animations move, and its child "Overlay" is the backdrop whose touch closes it. Screens fill
/// themselves in <see cref="OnShowing"/> from <see cref="Parameter"/> and call the base of every hook.
public partial class UIPopup : UIBaseComponent
{
    const string TapOutsideSound = "TapButton";

    public UIContainer Container = new();
    public UIContainer Overlay = new();

    [NonSerialized] public UiEvent OnShowingEvent = new();
    [NonSerialized] public UiEvent OnShownEvent = new();
    [NonSerialized] public UiEvent OnHidingEvent = new();
    [NonSerialized] public UiEvent OnHiddenEvent = new();

    [NonSerialized] bool _initialized;
    [NonSerialized] Canvas? _canvas;
    [NonSerialized] GraphicRaycaster? _raycaster;
    [NonSerialized] CanvasGroup? _canvasGroup;
    [NonSerialized] Routine? _showRoutine;
    [NonSerialized] Routine? _hideRoutine;
    [NonSerialized] VisibilityState _visibilityState;
    [NonSerialized] object? _parameter;

    public VisibilityState VisibilityState => _visibilityState;

    public object? Parameter
    {
        get => _parameter;
        protected set => _parameter = value;
    }

    public UIPopupController? Controller => IsDestroyed ? null : GetComponent<UIPopupController>();

    /// True from a show request until its sequence has ended (or was cut short).
    public bool IsShowRunning => _showRoutine is { IsRunning: true };

    public Canvas? Canvas => _canvas ??= GetComponent<Canvas>();

    public GraphicRaycaster? GraphicRaycaster => _raycaster ??= GetComponent<GraphicRaycaster>();

    public CanvasGroup? CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>();

    UIPopupManager? Manager => Controller?.PopupManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialized = false;
    }

    /// The first-time set-up, run once by the manager right after it makes the popup.
    public void Initialize(object? parameter)
    {
        if (_initialized)
            return;
        if (parameter is not null)
            _parameter = parameter;
        _visibilityState = VisibilityState.Hidden;
        Overlay.Disable();
        Container.Disable();
        if (Controller is { CloseByClickOutside: true } && Overlay.RectTransform is { } overlay)
        {
            var button = overlay.SceneObject.GetComponent<Button>() ?? overlay.SceneObject.AddComponent<Button>();
            button.OnClick.AddListener(OnClickOutside);
        }
        OnInit();
        _initialized = true;
    }

    void OnClickOutside()
    {
        AudioManager.Instance?.PlaySFX(TapOutsideSound);
        Hide(false);
    }

    public virtual void OnCloseClick() => Hide(false);

    public override bool OnBackClick()
    {
        base.OnBackClick();
        bool close = Controller?.CloseByBackButton ?? false;
        // The close handler, not a bare hide: a screen whose close does work (grants, leaves the battle) must
        // not be left hidden with that work undone.
        if (close)
            OnCloseClick();
        return close;
    }

    protected virtual void OnInit() { }

    protected virtual void OnShowing() => OnShowingEvent.Invoke();

    protected virtual void OnShown() => OnShownEvent.Invoke();

    protected virtual void OnHiding() => OnHidingEvent.Invoke();

    protected virtual void OnHidden() => OnHiddenEvent.Invoke();

    // A screen's hook that throws must not leave the popup stuck half-way: it is logged and the sequence goes on.
    void RunHook(Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{name} of popup '{Name}'");
        }
    }
}
