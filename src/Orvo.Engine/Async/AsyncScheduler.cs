using Orvo.Engine.Timing;

namespace Orvo.Engine.Async;

/// The frame waits of one host, completed in the frame loop's async phase (or after drawing, for end-of-frame
/// waits). A wait registered during a frame completes in a later frame at the earliest.
internal sealed class AsyncScheduler(Clock clock)
{
    readonly List<WaitPromise> _waiting = [];
    readonly List<WaitPromise> _endOfFrame = [];
    // With room from the start, so the first wait to end, perhaps a game's first timer in its first battle, does
    // not make the pool's room then.
    readonly Stack<WaitPromise> _pool = new(16);

    internal enum WaitKind
    {
        Frame,
        ScaledTime,
        RealTime,
        Condition,
        EndOfFrame,
    }

    public int Count => _waiting.Count + _endOfFrame.Count;

    public ValueTask Schedule(WaitKind kind, double target, Func<bool>? condition, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return ValueTask.FromCanceled(token);
        var promise = _pool.Count > 0 ? _pool.Pop() : new WaitPromise(this);
        promise.Arm(kind, target, condition, token);
        (kind == WaitKind.EndOfFrame ? _endOfFrame : _waiting).Add(promise);
        return new ValueTask(promise, promise.Version);
    }

    internal void Return(WaitPromise promise) => _pool.Push(promise);

    public void Pump() => Sweep(_waiting, endOfFrame: false);

    public void PumpEndOfFrame() => Sweep(_endOfFrame, endOfFrame: true);

    void Sweep(List<WaitPromise> list, bool endOfFrame)
    {
        int count = list.Count;
        int write = 0;
        // Continuations may register new waits: those land past `count` and wait for a later sweep.
        for (int i = 0; i < count; i++)
        {
            var p = list[i];
            Exception? error = null;
            bool done;
            if (p.CancelRequested)
            {
                done = true;
                error = new OperationCanceledException(p.Token);
            }
            else
            {
                done = endOfFrame || IsDue(p, ref error);
            }
            if (done)
            {
                list[i] = null!;
                p.Complete(error);
            }
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not null)
                list[write++] = list[i];
        }
        list.RemoveRange(write, list.Count - write);
    }

    bool IsDue(WaitPromise p, ref Exception? error)
    {
        switch (p.Kind)
        {
            case WaitKind.Frame:
                return clock.FrameCount >= p.Target;
            case WaitKind.ScaledTime:
                return clock.Time + Clock.WaitSlack >= p.Target;
            case WaitKind.RealTime:
                return clock.RealTimeSinceStart + Clock.WaitSlack >= p.Target;
            case WaitKind.Condition:
                try
                {
                    return p.Condition!();
                }
                catch (Exception e)
                {
                    error = e;
                    return true;
                }
            default:
                return false;
        }
    }

    public void CancelAll()
    {
        foreach (var list in new[] { _waiting, _endOfFrame })
        {
            foreach (var p in list.ToArray())
                p.Complete(new OperationCanceledException("The host shut down"));
            list.Clear();
        }
    }
}
