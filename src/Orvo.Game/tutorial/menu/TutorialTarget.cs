using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tutorial.Menu;

/// Keeps a step's own button over the real control it stands for, wherever that control slides or grows: the
/// step's hand and tip read this rectangle's place when the step shows.
public sealed class TutorialTarget : Component
{
    /// The real control, looked up each frame (a popup's control exists only while the popup is up); null
    /// leaves the rectangle where it is.
    [NonSerialized] public Func<RectTransform?>? Resolve;

    protected override void OnActivate() => Place();

    protected override void LateTick() => Place();

    public void Place()
    {
        if (Resolve?.Invoke() is not { } target || Transform is not RectTransform rt)
            return;
        rt.AnchoredPosition = TutorialScreen.AnchoredAt(rt, TutorialScreen.ScreenPoint(target));
        var size = target.Rect.Size * ScaleOf(target) / ScaleOf(rt.Parent);
        rt.SizeDelta = size;
    }

    // The world scale along x of a transform, so a control in a scaled popup is covered at its drawn size.
    static float ScaleOf(Transform? t)
    {
        float scale = 1f;
        for (var p = t; p is not null; p = p.Parent)
            scale *= p.LocalScale.X;
        return scale == 0f ? 1f : scale;
    }
}
