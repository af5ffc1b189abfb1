/*
 * Creates popups on demand and routes show and hide requests to their controllers. ShowPopup takes
 * a live controller from the name map or builds one from its database row, then shows it at once
 * or, if it is still hiding, hands the request to a routine that waits. The maps keep the entry of
 * a destroyed popup, so lookups test IsPresent and a later request builds a replacement under the
 * same name. The database and the popup layer must be set before the first request.
 */
using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// Turns popup names into live popups: makes each from its database row on first request, keeps it under the
/// popup layer and reuses it; keeps the list of visible popups in the order they became visible.
public sealed partial class UIPopupManager : Component
{
    public Action<string>? OnShowPopup;
    public Action<string>? OnHidePopup;

    [NonSerialized] public UIPopupDatabase database = new();

    /// The popup layer: the parent of every popup.
    public SceneObject popupsContainer = null!;

    [NonSerialized] readonly Dictionary<string, UIPopup?> _dictPopup = new(StringComparer.Ordinal);
    [NonSerialized] readonly Dictionary<string, UIPopupController?> _dictPopupControllers = new(StringComparer.Ordinal);
    /// <summary>
    /// Popup names in order of first creation. A name is added once and stays when its popup is
    /// rebuilt, so it has a key in the controller map and LiveControllers can index that map
    /// directly.
    /// </summary>
    [NonSerialized] readonly List<string> _order = [];
    [NonSerialized] readonly List<UIPopup> _visiblePopups = [];
    [NonSerialized] readonly HashSet<UIPopupController> _waitingToShow = [];

    public List<UIPopup> VisiblePopups => _visiblePopups;

    /// <summary>
    /// The parameter reaches Initialize when the popup is created and Show on this and later
    /// requests. A name without a usable database row throws KeyNotFoundException out of this call.
    /// </summary>
    public void ShowPopup(string popupName, object? param)
    {
        var controller = GetOrCreate(popupName, param);
        if (controller is null)
        {
            Log.Error("Cannot get or create popup " + popupName);
            return;
        }
        if (controller.IsHidding())
        {
            // Marked before the routine starts, so IsWaitingToShow already answers true while the
            // hide is still running.
            _waitingToShow.Add(controller);
            StartRoutine(ShowAfterHide(controller, param));
            return;
        }
        controller.Show(param);
        OnShowPopup?.Invoke(controller.Name);
    }

    /// <summary>
    /// Polls once per frame until the hide ends, then does what ShowPopup does for an idle popup.
    /// The finally block clears the waiting mark on success, on a popup destroyed meanwhile and
    /// when Show throws.
    /// </summary>
    IEnumerator ShowAfterHide(UIPopupController controller, object? param)
    {
        try
        {
            while (controller.IsPresent() && controller.IsHidding())
                yield return null;
            // A hide that ended in the popup's destruction drops the request.
            if (!controller.IsPresent())
                yield break;
            controller.Show(param);
            OnShowPopup?.Invoke(controller.Name);
        }
        finally
        {
            _waitingToShow.Remove(controller);
        }
    }

    /// True while a show request for this popup waits for its hide to end.
    public bool IsWaitingToShow(UIPopup popup) => popup.Controller is { } c && _waitingToShow.Contains(c);

    /// <summary>
    /// Registers a popup after Create has succeeded, so a failed build leaves the maps untouched
    /// and the next request tries again. The controller is entered in its map before the popup's
    /// Initialize runs, so a lookup by name from there already finds it.
    /// </summary>
    UIPopupController? GetOrCreate(string popupName, object? param)
    {
        if (_dictPopupControllers.TryGetValue(popupName, out var existing) && existing.IsPresent())
            return existing;
        var controller = Create(popupName);
        controller.SceneObject.Name = popupName;
        if (!_dictPopupControllers.ContainsKey(popupName))
            _order.Add(popupName);
        _dictPopupControllers[popupName] = controller;
        var popup = controller.GetComponent<UIPopup>();
        popup?.Initialize(param);
        _dictPopup[popupName] = popup;
        return controller;
    }

    UIPopupController Create(string name)
    {
        var link = database.Find(name);
        if (link?.template is null)
        {
            Log.Error("Not found popup in database: " + name);
            throw new KeyNotFoundException(name + " Not found popup in database!");
        }
        // From here on the new tree exists in the scene, so the failure paths below destroy it
        // before throwing; otherwise a rejected popup would be left behind.
        var obj = link.template();
        try
        {
            PartCheck.Require(obj, $"Popup '{name}'");
        }
        catch (InvalidOperationException)
        {
            SceneObject.Destroy(obj);
            throw;
        }
        var controller = obj.GetComponent<UIPopupController>();
        if (controller is null)
        {
            Log.Error("Cannot instance " + name);
            SceneObject.Destroy(obj);
            throw new InvalidOperationException(name + " doesn't have component UIPopupController!");
        }
        // The controller gets its manager before the tree is parented and switched on, so code
        // that runs on activation can already reach it.
        controller.Initialize(this);
        obj.Transform.SetParent(popupsContainer.Transform, keepWorldPose: false);
        // Templates are built switched off so that nothing of them runs before they sit under the layer.
        if (!obj.ActiveSelf)
            obj.SetActive(true);
        return controller;
    }

    public void HidePopup(string name, bool instantHide)
    {
        Log.Info("HidePopup " + name);
        var controller = GetPopupController(name);
        if (controller is null)
            return;
        controller.Hide(instantHide);
        // Raised as soon as the Hide call returns; this method does not wait for a hide animation
        // to end.
        OnHidePopup?.Invoke(controller.Name);
    }

    public void HideAllPopups(bool instantHide)
    {
        foreach (var controller in LiveControllers())
        {
            controller.Hide(instantHide);
            OnHidePopup?.Invoke(controller.Name);
        }
    }

    /// A moment later, destroys the popups made to go with their scene and instantly hides the others.
    public void DestroyAllPopups() => Orvo.Engine.Tweening.Tween.DelayedCall(0.01f, WaitDestroyAllDialog);

    void WaitDestroyAllDialog()
    {
        foreach (var controller in LiveControllers())
        {
            // Listeners are told first, while the controller and its name still exist; DoDestroy
            // may follow on the next line.
            OnHidePopup?.Invoke(controller.Name);
            if (controller.DestroyOnLoadScene)
                controller.DoDestroy();
            else
                controller.Hide(true);
        }
    }

    /// <summary>
    /// Returns a fresh list, so callers can hide or destroy popups, and listeners can create new
    /// ones, without changing the collection being walked.
    /// </summary>
    List<UIPopupController> LiveControllers()
    {
        var live = new List<UIPopupController>();
        foreach (var name in _order)
        {
            if (_dictPopupControllers[name] is { } c && c.IsPresent())
                live.Add(c);
        }
        return live;
    }

    public UIPopup? GetPopup(string popupName) =>
        _dictPopup.TryGetValue(popupName, out var popup) && popup.IsPresent() ? popup : null;

    public UIPopupController? GetPopupController(string popupName) =>
        _dictPopupControllers.TryGetValue(popupName, out var c) && c.IsPresent() ? c : null;
}
