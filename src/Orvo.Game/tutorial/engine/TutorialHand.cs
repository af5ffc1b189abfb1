using Orvo.Engine.UI.Rects;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tutorial.Engine;

/// The pointing hand of the tutorials: it taps at one point or travels along points, until it is hidden.
/// Each show and each hide ends the show before it, so two shows never move the hand at once.
public sealed class TutorialHand : ManualSingletonMono<TutorialHand>
{
    public RectTransform _rTrans = null!;
    public List<SceneObject> _lstObjCircles = [];
    public Component? _animator;

    [NonSerialized] readonly CancelSlot _cancelSource = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            SceneObject.SetActive(false);
    }

    /// Shows the tapping hand at the point after <paramref name="delaySecond"/>; completes once it is placed.
    /// A hide during the delay ends the show cancelled.
    public async Task ShowTouch(TouchParam? param, float delaySecond)
    {
        if (param is null)
            return;
        var source = _cancelSource.Renew();
        try
        {
            if (delaySecond > 0f)
                await Async.Delay(TutorialScreen.Ms(delaySecond), source.Token);
            var rt = Rect;
            Tween.Kill(rt);
            Pose(rt, param.EulerAngleZ, param.Scale);
            if (_animator is not null)
                _animator.Enabled = true;
            foreach (var circle in _lstObjCircles)
                circle.SetActive(param.ShowCircle);
            rt.AnchoredPosition = TutorialScreen.AnchoredAt(rt, param.ScreenPoint);
            SceneObject.SetActive(true);
        }
        finally
        {
            _cancelSource.Release(source);
        }
    }

    /// Moves the hand from where it stands through the points after the first, one segment of
    /// <see cref="MoveParam.DurSecond"/> each; completes at the last point. A move over n points takes the delay
    /// plus (n - 1) segments. A hide ends it cancelled. <see cref="MoveParam.IsLoop"/> does not start it again: the
    /// step that shows the move waits for it to end before the player may go on, so a move that never ended would
    /// hold the lesson.
    public async Task ShowMove(MoveParam? param, float delaySecond)
    {
        if (param?.LstPoints is not { Count: >= 2 } points)
            return;
        var source = _cancelSource.Renew();
        try
        {
            if (delaySecond > 0f)
                await Async.Delay(TutorialScreen.Ms(delaySecond), source.Token);
            var rt = Rect;
            if (_animator is not null)
                _animator.Enabled = false;
            foreach (var circle in _lstObjCircles)
                circle.SetActive(false);
            Tween.Kill(rt);
            SceneObject.SetActive(true);
            for (int i = 0; i < points.Count - 1; i++)
            {
                source.Token.ThrowIfCancellationRequested();
                Pose(rt, points[0].EulerAngleZ, points[0].Scale);
                rt.DoAnchorPos(TutorialScreen.AnchoredAt(rt, points[i + 1].ScreenPoint), param.DurSecond);
                await Async.Delay(TutorialScreen.Ms(param.DurSecond), source.Token);
            }
        }
        finally
        {
            _cancelSource.Release(source);
        }
    }

    /// Stops whatever the hand does and hides it at once.
    public void Hide()
    {
        _cancelSource.Cancel();
        Tween.Kill(_rTrans);
        SceneObject.SetActive(false);
    }

    RectTransform Rect => _rTrans ?? throw new InvalidOperationException("TutorialHand has no rectangle: set _rTrans");

    static void Pose(RectTransform rt, float angleZ, Vector2 scale)
    {
        rt.LocalEulerAngles = new Vector3(0f, 0f, angleZ);
        // A zero depth scale would make the hand's matrix singular for the point conversions of its children.
        rt.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }
}
