/*
 * Types a message into a text with one tween, keeping its handle, the message and the completion
 * callback in fields. Play starts the typing, and both its natural end and Stop go through
 * CallBack. Deactivation only kills the tween: the text stays as far as it was typed and the
 * callback is not run.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.UI.Animation;

/// Types a message into a text one character at a time (game clock); <see cref="Stop"/> finishes it at once.
public sealed class TweenDoText : Component
{
    public Text? _txt;
    public float _talkSpeed = 0.04f;
    public float _minDuration = 1.3f;
    [NonSerialized] TweenHandle _tweener;
    [NonSerialized] string? _message;
    [NonSerialized] Action? _completeCb;

    public Text? Txt => _txt;

    public float TalkSpeed
    {
        get => _talkSpeed;
        set => _talkSpeed = value;
    }

    public bool IsTweenerRunning => _tweener.IsActive && !_tweener.IsComplete;

    /// Seconds the message takes to type: its length at the talk speed, at least the minimum.
    public float DurationOf(string message) => Math.Max(_talkSpeed * message.Length, _minDuration);

    public void Play(string? message, float delaySecond = 0f, int loops = 1, Action? completeCb = null)
    {
        _message = message;
        if (message is null)
            return;
        _completeCb = completeCb;
        _tweener.Kill();
        if (_txt is not null)
            _txt.Value = "";
        // With the default speed and minimum, 10 characters come to 0.4 s and are stretched to 1.3
        // s, while 100 characters take 4 s.
        _tweener = Tween.Type(v =>
        {
            if (_txt is not null)
                _txt.Value = v;
        }, message, DurationOf(message)).SetDelay(delaySecond).SetEase(Ease.Linear).SetLoops(loops, LoopType.Restart).OnComplete(() =>
        {
            _tweener = default;
            CallBack();
        });
    }

    public void Stop()
    {
        _tweener.Kill();
        _tweener = default;
        if (_txt is not null)
            _txt.Value = _message ?? "";
        CallBack();
    }

    void CallBack()
    {
        var cb = _completeCb;
        // Cleared before the call, so a callback that starts another Play does not wipe out the
        // new callback it sets.
        _completeCb = null;
        cb?.Invoke();
    }

    protected override void OnDeactivate()
    {
        _tweener.Kill();
        _tweener = default;
    }
}
