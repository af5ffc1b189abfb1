using Orvo.Engine.Objects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// The settings of one view, on its object, and the gate through which its manager shows and hides it.
public sealed class UIViewController : Component
{
    public string ViewName = "";
    public bool CanGoBack = true;
    public bool DeactiveGameObjectWhenHide;
    public UIAnimationBehavior ShowBehavior = new(AnimationType.Show);
    public UIAnimationBehavior HideBehavior = new(AnimationType.Hide);

    [NonSerialized] UIViewManager? _viewManager;
    [NonSerialized] UIView? _view;

    public UIViewManager? ViewManager => _viewManager;

    /// The view on the same object, looked up while it reads as absent.
    public UIView? View => _view is { IsDestroyed: false } ? _view : _view = IsDestroyed ? null : GetComponent<UIView>();

    public void Initialize(UIViewManager? manager) => _viewManager = manager;

    public void Show(object? param, bool isBack) => View?.Show(param, isBack);

    public void Hide(bool instantHide) => View?.Hide(instantHide, false);
}
