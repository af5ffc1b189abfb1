using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Screens;

/// The parent of a set of views: it knows each by its controller's name, shows one while hiding the other visible
/// ones, and records the names of pages shown on a back stack (which only grows).
public sealed class UIViewManager : Component
{
    [NonSerialized] readonly Dictionary<string, UIViewController> _views = new(StringComparer.Ordinal);
    [NonSerialized] Stack<string>? _lastShownView;

    public Stack<string> LastShownView => _lastShownView ??= new Stack<string>();

    public IReadOnlyDictionary<string, UIViewController> Views => _views;

    // A second controller of one name stops the registration there, with the map's duplicate-key error.
    protected override void OnCreate()
    {
        _views.Clear();
        foreach (var controller in SceneObject.GetComponentsInChildren<UIViewController>(includeInactive: true))
        {
            controller.Initialize(this);
            _views.Add(controller.ViewName, controller);
        }
    }

    public UIViewController? GetViewControllerByName(string viewName) => _views.GetValueOrDefault(viewName);

    public T? GetViewByName<T>(string viewName) where T : UIView => GetViewControllerByName(viewName)?.View as T;

    /// Initializes every registered view that was not yet.
    public void InitAllViews()
    {
        foreach (var controller in _views.Values)
        {
            if (controller.View is { IsInitialized: false } view)
                view.MarkInitialized();
        }
    }

    /// Hides the other visible views, then shows the named one; null (with an error line) for an unknown name.
    public UIViewController? ShowView(string viewName, object? param, bool isBack)
    {
        var controller = Find(viewName);
        if (controller is null)
            return null;
        HideOthersView(viewName);
        controller.Show(param, isBack);
        return controller;
    }

    public void HideView(string viewName, bool instantHide) => Find(viewName)?.Hide(instantHide);

    /// Hides, with animation, every other registered view that is visible; an entry whose controller or view is
    /// gone stops the walk there.
    public void HideOthersView(string viewName)
    {
        foreach (var (name, controller) in _views)
        {
            if (!controller.IsPresent() || controller.View is null)
            {
                Log.Error(string.Format("view {0} do not have ViewController or UiView", name));
                return;
            }
            if (name != viewName && controller.View.IsVisible())
                controller.Hide(false);
        }
    }

    UIViewController? Find(string viewName)
    {
        var controller = GetViewControllerByName(viewName);
        if (controller is null)
            Log.Error("No ViewController with name " + viewName);
        return controller;
    }
}
