/*
 * Carries one frame wait from scheduling to its awaiter and back to the pool. The scheduler arms
 * it and hands out a ValueTask stamped with the current version; a later sweep, or host shutdown,
 * completes it and runs the stored continuation. Reading the result then retires that version and
 * returns the object for reuse.
 */
using System.Runtime.ExceptionServices;
using System.Threading.Tasks.Sources;

namespace Orvo.Engine.Async;

// A pooled wait behind a ValueTask. Continuations run inline when the scheduler completes the wait on the main
// thread, so awaiting a frame wait never posts or allocates in steady state.
internal sealed class WaitPromise : IValueTaskSource
{
    readonly AsyncScheduler _owner;
    Action<object?>? _continuation;
    object? _continuationState;
    Exception? _error;
    CancellationTokenRegistration _registration;

    public WaitPromise(AsyncScheduler owner) => _owner = owner;

    public short Version { get; private set; }
    public bool IsCompleted { get; private set; }
    /// <summary>
    /// Set by the token's callback on whichever thread cancels; the wait itself ends only when a
    /// sweep sees the flag.
    /// </summary>
    public bool CancelRequested;
    public CancellationToken Token;

    public AsyncScheduler.WaitKind Kind;
    /// <summary>
    /// A frame number for frame waits, clock seconds for timed ones.
    /// </summary>
    public double Target;
    public Func<bool>? Condition;

    public void Arm(AsyncScheduler.WaitKind kind, double target, Func<bool>? condition, CancellationToken token)
    {
        Kind = kind;
        Target = target;
        Condition = condition;
        Token = token;
        CancelRequested = false;
        IsCompleted = false;
        _error = null;
        // Registered after the flag is cleared, because a token cancelled by now runs the callback
        // at once.
        if (token.CanBeCanceled)
            _registration = token.UnsafeRegister(static s => ((WaitPromise)s!).CancelRequested = true, this);
    }

    public void Complete(Exception? error)
    {
        if (IsCompleted)
            return;
        IsCompleted = true;
        _error = error;
        _registration.Dispose();
        _registration = default;
        // Cleared before the call: the continuation may read the result and schedule again,
        // re-arming this same object.
        var continuation = _continuation;
        var state = _continuationState;
        _continuation = null;
        _continuationState = null;
        continuation?.Invoke(state);
    }

    public ValueTaskSourceStatus GetStatus(short token)
    {
        if (!IsCompleted)
            return ValueTaskSourceStatus.Pending;
        return _error switch
        {
            null => ValueTaskSourceStatus.Succeeded,
            OperationCanceledException => ValueTaskSourceStatus.Canceled,
            _ => ValueTaskSourceStatus.Faulted,
        };
    }

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
    {
        if (IsCompleted)
        {
            continuation(state);
            return;
        }
        _continuation = continuation;
        _continuationState = state;
    }

    public void GetResult(short token)
    {
        // With version 5 handed out, the first read moves it to 6, so a second read with 5 throws.
        if (token != Version)
            throw new InvalidOperationException("A frame wait was awaited twice");
        var error = _error;
        Version++;
        Condition = null;
        _error = null;
        _owner.Return(this);
        if (error is not null)
            ExceptionDispatchInfo.Throw(error);
    }
}
