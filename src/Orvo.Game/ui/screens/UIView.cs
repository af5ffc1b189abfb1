using Orvo.Engine.Timing;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// A full-screen page of a <see cref="UIViewManager"/>: it animates its own rectangle with the show and hide
/// sequences of its <see cref="UIViewController"/> (no container, no overlay). It must be initialized before its
/// first show; until then it reads as showing and ignores show requests.
public partial class UIView : UIBaseComponent
{
    [NonSerialized] public UiEvent OnShowingEvent = new();
    [NonSerialized] public UiEvent OnShownEvent = new();
    [NonSerialized] public UiEvent OnHidingEvent = new();
    [NonSerialized] public UiEvent OnHiddenEvent = new();

    [NonSerialized] bool _initialized;
    [NonSerialized] UIViewController? _controller;
    [NonSerialized] Canvas? _canvas;
    [NonSerialized] GraphicRaycaster? _raycaster;
    [NonSerialized] CanvasGroup? _canvasGroup;
    [NonSerialized] Routine? _showRoutine;
    [NonSerialized] Routine? _hideRoutine;
    [NonSerialized] object? _parameter;
    [NonSerialized] VisibilityState _visibilityState;

    public object? Parameter
    {
        get => _parameter;
        protected set => _parameter = value;
    }

    public VisibilityState VisibilityState => _visibilityState;

    public bool IsInitialized => _initialized;

    public UIViewController? Controller => _controller ??= IsDestroyed ? null : GetComponent<UIViewController>();

    public Canvas? Canvas => _canvas ??= GetComponent<Canvas>();

    public GraphicRaycaster? GraphicRaycaster => _raycaster ??= GetComponent<GraphicRaycaster>();

    public CanvasGroup? CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialized = false;
    }

    /// Once: takes a non-null parameter, reads as hidden and runs <see cref="OnInit"/>.
    public void Initialize(object? param)
    {
        if (_initialized)
            return;
        if (param is not null)
            _parameter = param;
        MarkInitialized();
    }

    internal void MarkInitialized()
    {
        _visibilityState = VisibilityState.Hidden;
        RunHook(OnInit, nameof(OnInit));
        _initialized = true;
    }

    /// With its controller's <see cref="UIViewController.DeactiveGameObjectWhenHide"/>, whether its object is
    /// active; otherwise whether its canvas is on.
    public bool IsVisible()
    {
        if (Controller is { DeactiveGameObjectWhenHide: true })
            return SceneObject.ActiveSelf;
        return Canvas is { Enabled: true };
    }

    public override bool OnBackClick()
    {
        Hide(false, false);
        base.OnBackClick();
        return true;
    }

    protected virtual void OnInit() { }

    protected virtual void OnShown() => OnShownEvent.Invoke();

    protected virtual void OnHiding() => OnHidingEvent.Invoke();

    protected virtual void OnShowing() => OnShowingEvent.Invoke();

    protected virtual void OnHidden() => OnHiddenEvent.Invoke();

    // A page's hook that throws must not leave the view stuck half-way: it is logged and the sequence goes on.
    void RunHook(Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{name} of view '{Name}'");
        }
    }
}
