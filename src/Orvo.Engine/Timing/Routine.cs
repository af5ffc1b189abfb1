using System.Collections;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Timing;

/// A running routine of a component; yield it from another routine to wait for it to finish.
public sealed class Routine
{
    internal static readonly Routine Finished = new();

    readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    Routine() => IsRunning = false;

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    // What the routine waits on now.
    internal WaitKind Kind;
    internal double WakeTime;
    internal int WakeFrame;
    internal Wait.ConditionWait? Condition;
    internal Routine? Awaited;

    internal Stack<IEnumerator> Stack => _stack;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        // A stopped routine still runs its finally blocks (innermost first), so what it holds is let go.
        while (_stack.TryPop(out var body))
        {
            try
            {
                (body as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Logging.Log.Exception(e, "Stopping a routine");
            }
        }
        Owner?.ForgetRoutine(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Condition,
        EndOfFrame,
        Routine,
    }
}
