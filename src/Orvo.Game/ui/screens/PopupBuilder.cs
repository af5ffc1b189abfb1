using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// The parts of a popup tree made by <see cref="PopupBuilder"/>: the screen, its settings and the panel to fill.
public sealed record PopupParts<T>(SceneObject Root, T Popup, UIPopupController Controller, RectTransform Container, RectTransform Content)
    where T : UIPopup;

/// Builds the standard popup tree: a root over the whole popup layer (canvas, raycaster, canvas group,
/// controller, screen), a dimmed "Overlay" that closes it when touched, and a "Container" with a themed panel that
/// pops in (scale with overshoot and fade) and shrinks out.
public static class PopupBuilder
{
    /// <paramref name="panel"/> draws the panel inside the container and returns the rectangle to fill; the
    /// theme's framed panel by default.
    public static PopupParts<T> Create<T>(string name, Vector2 panelSize, string? title = null, Func<RectTransform, Vector2, RectTransform>? panel = null)
        where T : UIPopup, new()
    {
        var root = SceneObject.CreateWith<RectTransform>(name);
        // Built switched off so every start value is read once the tree is complete.
        root.SetActive(false);
        var rootRect = (RectTransform)root.Transform;
        rootRect.Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<CanvasGroup>();
        var controller = root.AddComponent<UIPopupController>();
        var popup = root.AddComponent<T>();

        var overlay = UiBuild.Fill("Overlay", rootRect, UiTheme.Backdrop, raycast: true).RectTransform;
        var container = UiBuild.Rect("Container", rootRect, panelSize);
        container.SceneObject.AddComponent<Canvas>();
        container.SceneObject.AddComponent<CanvasGroup>();
        // A panel's faces draw but catch no taps, so a tap on a bare part of the panel would fall through to the
        // backdrop and close the popup: a clear catcher under the panel takes it.
        UiBuild.Fill("TapCatcher", container, new Orvo.Engine.Rendering.Color(0f, 0f, 0f, 0f), raycast: true);
        var content = panel is null ? UiBuild.Panel(container, panelSize) : panel(container, panelSize);
        if (title is not null)
            UiBuild.Title((RectTransform)content.Transform.Parent!, title);

        popup.Container = new UIContainer { RectTransform = container, Canvas = container.SceneObject.GetComponent<Canvas>(), CanvasGroup = container.SceneObject.GetComponent<CanvasGroup>() };
        popup.Overlay = new UIContainer { RectTransform = overlay };
        ApplyStandardAnimations(controller);
        return new PopupParts<T>(root, popup, controller, container, content);
    }

    /// Finishes the tree: records the container's placement as its start values. The root stays switched off;
    /// the manager switches it on once it sits under the popup layer, so its canvas never acts as a root canvas.
    public static SceneObject Finish<T>(PopupParts<T> parts) where T : UIPopup
    {
        parts.Popup.Container.UpdateStartValues();
        parts.Popup.Overlay.UpdateStartValues();
        return parts.Root;
    }

    /// The theme's pop-in and shrink-out of the container.
    public static void ApplyStandardAnimations(UIPopupController controller)
    {
        var show = controller.ShowBehavior.Animation;
        show.Scale.Enabled = true;
        show.Scale.From = new Vector3(0.6f, 0.6f, 1f);
        show.Scale.Duration = UiTheme.PopupShowSeconds;
        show.Scale.Ease = UiTheme.PopupShowEase;
        show.Scale.OverShot = UiTheme.PopupShowOvershoot;
        show.Fade.Enabled = true;
        show.Fade.From = 0f;
        show.Fade.Duration = UiTheme.PopupShowSeconds * 0.6f;
        show.Fade.Ease = Engine.Tweening.Ease.OutQuad;

        var hide = controller.HideBehavior.Animation;
        hide.Scale.Enabled = true;
        hide.Scale.To = new Vector3(0.8f, 0.8f, 1f);
        hide.Scale.Duration = UiTheme.PopupHideSeconds;
        hide.Scale.Ease = Engine.Tweening.Ease.InBack;
        hide.Fade.Enabled = true;
        hide.Fade.To = 0f;
        hide.Fade.Duration = UiTheme.PopupHideSeconds;
        hide.Fade.Ease = Engine.Tweening.Ease.InQuad;
    }
}
