using System.Collections;
using Orvo.Engine.Logging;

namespace Orvo.Engine.Timing;

/// Steps the routines of one host: the main set once a frame after the ticks, and those waiting for the end of
/// the frame after drawing.
internal sealed class RoutineRunner(Clock clock)
{
    readonly List<Routine> _running = [];

    public int Count => _running.Count;

    public void Start(Routine routine)
    {
        _running.Add(routine);
        Advance(routine);
    }

    /// Resumes every routine whose wait is over (except those waiting for the end of the frame).
    public void Step() => Sweep(endOfFrame: false);

    public void StepEndOfFrame() => Sweep(endOfFrame: true);

    void Sweep(bool endOfFrame)
    {
        int count = _running.Count;
        for (int i = 0; i < count && i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsRunning && IsReady(r, endOfFrame))
                Advance(r);
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }

    bool IsReady(Routine r, bool endOfFrame)
    {
        if (endOfFrame)
            return r.Kind == Routine.WaitKind.EndOfFrame;
        return r.Kind switch
        {
            Routine.WaitKind.NextFrame => clock.FrameCount >= r.WakeFrame,
            Routine.WaitKind.ScaledTime => clock.Time + Clock.WaitSlack >= r.WakeTime,
            Routine.WaitKind.RealTime => clock.RealTimeSinceStart + Clock.WaitSlack >= r.WakeTime,
            Routine.WaitKind.Condition => Safe(r),
            Routine.WaitKind.Routine => r.Awaited is not { IsRunning: true },
            _ => false,
        };
    }

    static bool Safe(Routine r)
    {
        try
        {
            return r.Condition!.IsSatisfied();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Routine wait condition");
            r.Stop();
            return false;
        }
    }

    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on {r.Owner}");
                r.Stop();
                return;
            }
            // The step may have stopped this very routine (deactivating its own object does).
            if (!r.IsRunning)
                return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Stop();
                    return;
                }
                continue;
            }
            if (Park(r, top.Current))
                return;
        }
    }

    // Records what the routine waits for; false when the yielded value is a nested routine to run at once.
    bool Park(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                r.WakeFrame = clock.FrameCount + 1;
                return true;
            case Wait.SecondsWait s:
                r.Kind = s.RealTime ? Routine.WaitKind.RealTime : Routine.WaitKind.ScaledTime;
                r.WakeTime = (s.RealTime ? clock.RealTimeSinceStart : clock.Time) + s.Duration;
                return true;
            case Wait.EndOfFrameWait:
                r.Kind = Routine.WaitKind.EndOfFrame;
                return true;
            case Wait.ConditionWait c:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = c;
                if (c.IsSatisfied())
                    return false;
                return true;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                return other.IsRunning;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                // Unknown values behave as a frame yield, so a stray `yield return 0` cannot spin forever.
                r.Kind = Routine.WaitKind.NextFrame;
                r.WakeFrame = clock.FrameCount + 1;
                return true;
        }
    }

    public void Clear()
    {
        foreach (var r in _running)
            r.Stop();
        _running.Clear();
    }
}
