using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;

namespace Orvo.Engine.Async;

/// Awaitable waits on the current host's frame loop. Each resumes on the main thread in the async phase of a
/// later frame; a cancelled token ends the wait with <see cref="OperationCanceledException"/>. The returned
/// ValueTask may be awaited once; use AsTask() to combine waits with Task.WhenAll.
public static class Async
{
    static AsyncScheduler Scheduler => GameHost.Current.AsyncWaits;

    /// Resumes in the next frame.
    public static ValueTask NextFrame(CancellationToken token = default) =>
        Scheduler.Schedule(AsyncScheduler.WaitKind.Frame, GameHost.Current.Clock.FrameCount + 1, null, token);

    /// Resumes after <paramref name="frames"/> frames (at least one).
    public static ValueTask Frames(int frames, CancellationToken token = default) =>
        Scheduler.Schedule(AsyncScheduler.WaitKind.Frame, GameHost.Current.Clock.FrameCount + Math.Max(1, frames), null, token);

    /// Waits <paramref name="milliseconds"/> of scaled game time: at time scale 0 it never ends.
    public static ValueTask Delay(int milliseconds, CancellationToken token = default) =>
        Scheduler.Schedule(AsyncScheduler.WaitKind.ScaledTime, GameHost.Current.Clock.Time + milliseconds / 1000.0, null, token);

    /// Waits whole milliseconds of scaled time: seconds become milliseconds by truncation.
    public static ValueTask DelaySeconds(float seconds, CancellationToken token = default) => Delay((int)(seconds * 1000f), token);

    /// Waits <paramref name="milliseconds"/> of real time, whatever the time scale.
    public static ValueTask DelayReal(int milliseconds, CancellationToken token = default) =>
        Scheduler.Schedule(AsyncScheduler.WaitKind.RealTime, GameHost.Current.Clock.RealTimeSinceStart + milliseconds / 1000.0, null, token);

    public static ValueTask DelayRealSeconds(float seconds, CancellationToken token = default) => DelayReal((int)(seconds * 1000f), token);

    /// Resumes in the first async phase in which <paramref name="condition"/> holds (checked once a frame).
    public static ValueTask WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        Scheduler.Schedule(AsyncScheduler.WaitKind.Condition, 0, condition, token);

    public static ValueTask WaitWhile(Func<bool> condition, CancellationToken token = default) =>
        WaitUntil(() => !condition(), token);

    /// Resumes after this frame has been drawn.
    public static ValueTask EndOfFrame(CancellationToken token = default) =>
        Scheduler.Schedule(AsyncScheduler.WaitKind.EndOfFrame, 0, null, token);

    /// Runs a task without awaiting it; any exception but a cancellation is logged as an error.
    public static void Forget(this Task task)
    {
        if (task.IsCompletedSuccessfully)
            return;
        _ = Observe(task);
    }

    public static void Forget(this ValueTask task)
    {
        if (task.IsCompletedSuccessfully)
            return;
        _ = Observe(task.AsTask());
    }

    static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception(e, "Unobserved task");
        }
    }
}
