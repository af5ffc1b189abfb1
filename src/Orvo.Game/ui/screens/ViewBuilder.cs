using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// Builds a view page over its whole parent (a canvas, a raycaster, a canvas group, the controller and the view)
/// whose show slides it in from the right and fades it in, and whose hide slides it out to the left.
public static class ViewBuilder
{
    public static T Create<T>(string viewName, Transform parent, float slideDistance) where T : UIView, new()
    {
        var obj = SceneObject.CreateWith<RectTransform>(viewName, parent);
        obj.SetActive(false);
        ((RectTransform)obj.Transform).Stretch();
        obj.AddComponent<Canvas>().Enabled = false;
        obj.AddComponent<GraphicRaycaster>().Enabled = false;
        obj.AddComponent<CanvasGroup>();
        var controller = obj.AddComponent<UIViewController>();
        controller.ViewName = viewName;
        Slide(controller.ShowBehavior.Animation, new Vector3(slideDistance, 0f, 0f), Vector3.Zero, 0f, 1f, UiTheme.PopupShowSeconds, Ease.OutCubic);
        Slide(controller.HideBehavior.Animation, Vector3.Zero, new Vector3(-slideDistance, 0f, 0f), 1f, 0f, UiTheme.PopupHideSeconds, Ease.InCubic);
        var view = obj.AddComponent<T>();
        obj.SetActive(true);
        return view;
    }

    /// Moves the element from the anchored position <paramref name="from"/> to <paramref name="to"/> while its alpha
    /// goes from <paramref name="alphaFrom"/> to <paramref name="alphaTo"/>, both in one ease.
    public static void Slide(UIAnimation animation, Vector3 from, Vector3 to, float alphaFrom, float alphaTo, float seconds, Ease ease)
    {
        animation.Move.Enabled = true;
        animation.Move.UseCustomFromAndTo = true;
        animation.Move.From = from;
        animation.Move.To = to;
        animation.Move.Duration = seconds;
        animation.Move.Ease = ease;
        animation.Fade.Enabled = true;
        animation.Fade.UseCustomFromAndTo = true;
        animation.Fade.From = alphaFrom;
        animation.Fade.To = alphaTo;
        animation.Fade.Duration = seconds;
        animation.Fade.Ease = ease;
    }
}
