using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;

namespace Orvo.Game.Tutorial.Engine;

/// An image that catches every tap for a while; a block does not stack or extend.
public sealed class TutorialBlockTap : Component
{
    public enum State
    {
        Shown = 0,
        Hidden = 1,
    }

    public Image _imgBlockTap = null!;

    [NonSerialized] State _state = State.Hidden;
    [NonSerialized] CancellationTokenSource? _block;

    public State CurrentState => _state;

    protected override void OnCreate() => Hide();

    /// Blocks taps for <paramref name="duration"/> seconds; returns at once. Does nothing while a block holds.
    public void Show(float duration)
    {
        if (_state == State.Shown)
            return;
        _imgBlockTap.SceneObject.SetActive(true);
        _state = State.Shown;
        _block = new CancellationTokenSource();
        HideLater(duration, _block.Token).Forget();
    }

    public void Hide()
    {
        _block?.Cancel();
        _block?.Dispose();
        _block = null;
        _imgBlockTap.SceneObject.SetActive(false);
        _state = State.Hidden;
    }

    protected override void OnDispose()
    {
        _block?.Cancel();
        _block?.Dispose();
        _block = null;
    }

    async Task HideLater(float duration, CancellationToken token)
    {
        await Async.Delay(TutorialScreen.Ms(duration), token);
        Hide();
    }
}
