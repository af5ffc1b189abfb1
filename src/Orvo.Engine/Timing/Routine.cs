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
        _stack.Clear();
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
