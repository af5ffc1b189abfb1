using System.Collections.Concurrent;

namespace Orvo.Engine.Async;

/// The single-threaded synchronization context of a host: continuations posted from any thread (file I/O
/// completions included) run on the main thread when the frame loop pumps it, first in first out.
public sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    readonly ManualResetEventSlim _posted = new(false);
    int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    internal void BindToCurrentThread()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        _posted.Set();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
            d(state);
        else
            throw new NotSupportedException("Send from a worker thread would block on the frame loop; use Post");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// Runs what was queued before this call; work queued meanwhile waits for the next pump. The frame loop
    /// pumps once a frame, in its async phase; a test waiting for storage may pump between frames, so
    /// continuations run without game time moving.
    public void Pump()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Logging.Log.Exception(e, "Main-thread continuation");
            }
        }
    }

    /// Continuations waiting for the next pump.
    public int Pending => _queue.Count;

    /// Blocks the calling thread until a continuation is waiting (at once when one already is), for at most
    /// <paramref name="timeout"/> of real time; false when none came. For tests that wait for work finishing
    /// on other threads: it never runs anything and never moves game time.
    public bool WaitForPost(TimeSpan timeout)
    {
        _posted.Reset();
        if (!_queue.IsEmpty)
            return true;
        return _posted.Wait(timeout) || !_queue.IsEmpty;
    }
}
