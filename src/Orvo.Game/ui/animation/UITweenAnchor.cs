using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Slides a panel along one axis between a shown and a hidden anchored coordinate on the game clock. Show and
/// Hide complete when their slide's time has passed, even when a later call took the panel over meanwhile.
public abstract class UITweenAnchor : Component
{
    public RectTransform _rTrans = null!;
    public float _duration = 0.5f;
    public Ease _ease = Ease.Linear;

    protected abstract float ShownValue { get; }

    protected abstract float HiddenValue { get; }

    protected abstract void Place(RectTransform rt, float value);

    protected abstract TweenHandle SlideTo(RectTransform rt, float value, float duration);

    public virtual Task Show(bool instant) => SlideAndWait(ShownValue, instant, withEase: true);

    // The hide slide keeps the tweening library's own ease.
    public virtual Task Hide(bool instant) => SlideAndWait(HiddenValue, instant, withEase: false);

    protected override void OnDeactivate()
    {
        Tween.Kill(_rTrans);
    }

    /// True when the slide ran its time; false when it was placed at once.
    protected async Task<bool> SlideAndWait(float target, bool instant, bool withEase)
    {
        if (_rTrans is null)
            return false;
        Tween.Kill(_rTrans);
        if (instant || !SceneObject.ActiveInHierarchy)
        {
            Place(_rTrans, target);
            return false;
        }
        var tween = SlideTo(_rTrans, target, _duration);
        if (withEase)
            tween.SetEase(_ease);
        await Async.Delay((int)(_duration * 1000f));
        return true;
    }
}
