using Orvo.Engine.Logging;

namespace Orvo.Engine.Tweening;

/// Builds and controls a sequence: a timeline on which tweens, intervals, callbacks and other sequences are
/// placed. Items can be added until the sequence starts (the first update after creation unless it is
/// paused). A placed tween belongs to the sequence from then on: it follows the sequence's clock and is
/// killed with it. The sequence lasts until its latest item ends; an endless item makes it endless.
/// Converts to <see cref="TweenHandle"/> for everything else (ids, callbacks, queries).
public readonly struct SequenceHandle
{
    readonly TweenHandle _handle;

    internal SequenceHandle(SequenceTween sequence) => _handle = new TweenHandle(sequence);

    public TweenHandle Handle => _handle;

    public static implicit operator TweenHandle(SequenceHandle s) => s._handle;

    public bool IsActive => _handle.IsActive;

    public bool IsPlaying => _handle.IsPlaying;

    /// Seconds of one pass: the latest end of the items placed so far.
    public double Duration => _handle.Duration;

    SequenceTween? Open(TweenHandle item, string operation)
    {
        if (_handle.Core is not SequenceTween s)
            return null;
        if (s.IsLocked)
        {
            Log.Error($"Sequence.{operation}: the sequence has already started; items can only be added before it plays");
            return null;
        }
        if (item == default)
            return s;
        var c = item.Core;
        if (c is null || c.Parent is not null || c.HasStarted || ReferenceEquals(c, s))
        {
            Log.Error($"Sequence.{operation}: the tween is inactive, already started or already in a sequence");
            return null;
        }
        return s;
    }

    /// Places a tween at the current end.
    public SequenceHandle Append(TweenHandle tween)
    {
        Open(tween, nameof(Append))?.Append(tween.Core!);
        return this;
    }

    /// Places a tween where the previous item began, that item's delay included (after an interval: at the
    /// interval's start; after a callback: at its moment).
    public SequenceHandle Join(TweenHandle tween)
    {
        Open(tween, nameof(Join))?.Join(tween.Core!);
        return this;
    }

    /// Places a tween <paramref name="atSeconds"/> from the start; the sequence grows to its end if needed.
    public SequenceHandle Insert(float atSeconds, TweenHandle tween)
    {
        Open(tween, nameof(Insert))?.Insert(Math.Max(0f, atSeconds), tween.Core!);
        return this;
    }

    /// A pause of <paramref name="seconds"/> at the current end.
    public SequenceHandle AppendInterval(float seconds)
    {
        Open(default, nameof(AppendInterval))?.AppendInterval(seconds);
        return this;
    }

    /// A callback at the current end.
    public SequenceHandle AppendCallback(Action callback)
    {
        if (Open(default, nameof(AppendCallback)) is { } s)
            s.InsertCallback(s.Length, callback);
        return this;
    }

    /// A callback <paramref name="atSeconds"/> from the start. Callbacks run when the timeline passes them
    /// going forward.
    public SequenceHandle InsertCallback(float atSeconds, Action callback)
    {
        Open(default, nameof(InsertCallback))?.InsertCallback(Math.Max(0f, atSeconds), callback);
        return this;
    }

    /// An ease over the whole timeline (default Linear, so placed times hold as written).
    public SequenceHandle SetEase(Ease ease, float overshootOrAmplitude = float.NaN, float period = float.NaN) =>
        Wrap(_handle.SetEase(ease, overshootOrAmplitude, period));

    public SequenceHandle SetDelay(float seconds) => Wrap(_handle.SetDelay(seconds));

    /// Loops of the whole timeline. Incremental sequences replay like <see cref="LoopType.Restart"/>.
    public SequenceHandle SetLoops(int loops, LoopType loopType = LoopType.Restart) => Wrap(_handle.SetLoops(loops, loopType));

    public SequenceHandle SetId(string? id) => Wrap(_handle.SetId(id));

    public SequenceHandle SetTarget(object? target) => Wrap(_handle.SetTarget(target));

    public SequenceHandle SetUpdate(UpdateKind kind) => Wrap(_handle.SetUpdate(kind));

    public SequenceHandle SetSpeedScale(float speed) => Wrap(_handle.SetSpeedScale(speed));

    public SequenceHandle SetAutoKill(bool autoKill) => Wrap(_handle.SetAutoKill(autoKill));

    public SequenceHandle OnStart(Action? callback) => Wrap(_handle.OnStart(callback));

    public SequenceHandle OnUpdate(Action? callback) => Wrap(_handle.OnUpdate(callback));

    public SequenceHandle OnStepComplete(Action? callback) => Wrap(_handle.OnStepComplete(callback));

    public SequenceHandle OnComplete(Action? callback) => Wrap(_handle.OnComplete(callback));

    public SequenceHandle OnKill(Action? callback) => Wrap(_handle.OnKill(callback));

    /// Holds the sequence where it is (a new sequence created paused waits for <see cref="Play"/>).
    public SequenceHandle Pause()
    {
        _handle.Pause();
        return this;
    }

    public SequenceHandle Play()
    {
        _handle.Play();
        return this;
    }

    public void Restart(bool includeDelay = true) => _handle.Restart(includeDelay);

    public void Rewind(bool includeDelay = true) => _handle.Rewind(includeDelay);

    public void Goto(float seconds, bool andPlay = false) => _handle.Goto(seconds, andPlay);

    /// Kills the sequence and every item in it; values stay where they are.
    public void Kill(bool complete = false) => _handle.Kill(complete);

    public void Complete() => _handle.Complete();

    SequenceHandle Wrap(TweenHandle _) => this;
}
