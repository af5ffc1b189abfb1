using Orvo.Engine.UI.Rects;
using Orvo.Engine.Async;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tutorial.Engine;

/// The tip bubble: a short text at a point of the screen, faded in and out. Each show or hide cancels the one
/// in progress.
public sealed class TutorialTip : ManualSingletonMono<TutorialTip>
{
    public delegate string LocalizedFunc(string key);

    /// What a tip says and where; <see cref="UseI2"/> reads <see cref="Message"/> as a key of the registered
    /// localiser, when there is one.
    public sealed record Param(Vector2 ScreenPoint, float FlipX, string Message, bool UseI2);

    public RectTransform _rTrans = null!;
    public Text _txtTip = null!;
    public CanvasGroup? _canvasGroup;
    public float _durSecond = 0.25f;

    [NonSerialized] readonly CancelSlot _cancelSource = new();
    [NonSerialized] LocalizedFunc? _localizedFunc;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegisteredInstance)
            return;
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 0f;
        SceneObject.SetActive(false);
    }

    public void RegisterI2Localize(LocalizedFunc func) => _localizedFunc = func;

    /// The text to show: the localised key when asked for and a localiser is registered, else the message as it
    /// stands (a tip is never blank for want of a localiser).
    public string GetMessage(Param param) =>
        param.UseI2 && _localizedFunc is { } localize ? localize(param.Message) : param.Message;

    /// Places the bubble and fades it in after the delay; completes when it is in, or early when cancelled.
    public async Task Show(Param? param, float delaySecond)
    {
        if (param is null)
            return;
        var source = _cancelSource.Renew();
        try
        {
            if (delaySecond > 0f)
                await Async.Delay(TutorialScreen.Ms(delaySecond), source.Token);
            var group = Group;
            Tween.Kill(group);
            SceneObject.SetActive(true);
            _txtTip.Value = GetMessage(param);
            var rt = _rTrans ?? throw new InvalidOperationException("TutorialTip has no rectangle: set _rTrans");
            rt.AnchoredPosition = TutorialScreen.AnchoredAt(rt, param.ScreenPoint);
            // The text is flipped with the bubble so a mirrored bubble still reads left to right.
            rt.LocalScale = new Vector3(param.FlipX, 1f, 1f);
            _txtTip.Transform.LocalScale = new Vector3(param.FlipX, 1f, 1f);
            group.DoFade(1f, _durSecond);
            await Async.Delay(TutorialScreen.Ms(_durSecond), source.Token);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            _cancelSource.Release(source);
        }
    }

    /// Fades the bubble out (it stays active at alpha 0), or at once deactivates it when <paramref name="instant"/>.
    public async Task Hide(bool instant)
    {
        var group = Group;
        Tween.Kill(group);
        _cancelSource.Cancel();
        if (instant)
        {
            group.Alpha = 0f;
            SceneObject.SetActive(false);
            return;
        }
        var source = _cancelSource.Renew();
        try
        {
            group.DoFade(0f, _durSecond);
            await Async.Delay(TutorialScreen.Ms(_durSecond), source.Token);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            _cancelSource.Release(source);
        }
    }

    CanvasGroup Group => _canvasGroup ?? throw new InvalidOperationException("TutorialTip has no canvas group: set _canvasGroup");
}
