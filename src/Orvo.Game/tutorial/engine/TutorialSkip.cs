using Orvo.Engine.UI.Rects;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tutorial.Engine;

/// The skip button: anchored to one of nine places of its parent, shown after an optional delay; a click
/// hides it (unless told otherwise) and tells the running step to skip.
public sealed class TutorialSkip : Component
{
    public RectTransform _rTrans = null!;
    public bool _inactiveAfterClick = true;

    [NonSerialized] CancellationTokenSource? _pending;

    /// Anchors the button and shows it after <paramref name="milisecondDelay"/>; returns at once. A hide during the
    /// delay wins: the button does not appear.
    public void Show(int alignment, Vector2 anchorPosition, int milisecondDelay, bool inactiveAfterClick)
    {
        _inactiveAfterClick = inactiveAfterClick;
        var rt = _rTrans ?? throw new InvalidOperationException("TutorialSkip has no rectangle: set _rTrans");
        if (alignment is >= 0 and <= 8)
            RectTransformUtils.SetAnchorCorner(rt, alignment);
        rt.AnchoredPosition = anchorPosition;
        CancelPending();
        if (milisecondDelay <= 0)
        {
            SceneObject.SetActive(true);
            return;
        }
        _pending = new CancellationTokenSource();
        ShowLater(milisecondDelay, _pending.Token).Forget();
    }

    public void Hide()
    {
        CancelPending();
        SceneObject.SetActive(false);
    }

    public void OnButtonClick()
    {
        if (TutorialManager.Instance?.CurrentStep is not { } step)
            return;
        if (_inactiveAfterClick)
            Hide();
        step.Skip();
    }

    protected override void OnDispose() => CancelPending();

    async Task ShowLater(int milliseconds, CancellationToken token)
    {
        await Async.Delay(milliseconds, token);
        SceneObject.SetActive(true);
    }

    void CancelPending()
    {
        _pending?.Cancel();
        _pending?.Dispose();
        _pending = null;
    }
}
