/*
 * Exercises the engine's waits on a headless host whose frames and clock move just when a test
 * steps them. Run starts an async body, which executes at once up to its first unfinished wait,
 * and then forgets its task. The bodies therefore report through captured locals, which the test
 * reads after stepping enough frames.
 */
using Orvo.Engine.Hosting;
using EngineAsync = Orvo.Engine.Async.Async;

namespace Orvo.Engine.Tests.Async;

public sealed class AsyncTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public AsyncTests() => _host.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The 500 ms are measured in scaled time: at scale 2 they pass in 0.25 real seconds, at scale
    /// 0.5 in 1 real second.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25)]
    [InlineData(1f, 0.5)]
    [InlineData(0.5f, 1.0)]
    public void Scaled_delay_follows_the_time_scale(float timeScale, double expectedRealSeconds)
    {
        _host.Clock.TimeScale = timeScale;
        double? doneAt = null;
        Run(async () =>
        {
            await EngineAsync.Delay(500);
            doneAt = _host.Clock.RealTimeSinceStart;
        });

        // The slowest case needs about 100 frames of 0.01 s, so the limit of 200 leaves room and
        // still ends a wait that hangs.
        _host.RunUntil(() => doneAt is not null, maxFrames: 200, frameSeconds: 0.01f);

        Assert.Equal(expectedRealSeconds, doneAt!.Value, 3);
    }

    [Fact]
    public void Scaled_delay_never_ends_at_time_scale_zero_but_a_real_delay_does()
    {
        _host.Clock.TimeScale = 0f;
        bool scaledDone = false, realDone = false;
        Run(async () =>
        {
            await EngineAsync.Delay(100);
            scaledDone = true;
        });
        Run(async () =>
        {
            await EngineAsync.DelayReal(100);
            realDone = true;
        });

        // Five seconds are fifty times the requested 100 ms, so a scaled delay that crept forward
        // at scale zero would show up here.
        _host.StepSeconds(5f);

        Assert.False(scaledDone);
        Assert.True(realDone);
    }

    [Fact]
    public void Cancelled_wait_ends_with_a_cancellation()
    {
        using var cts = new CancellationTokenSource();
        Exception? caught = null;
        Run(async () =>
        {
            try
            {
                // The condition is never true, so the token is the one thing that can end this
                // wait.
                await EngineAsync.WaitUntil(() => false, cts.Token);
            }
            catch (OperationCanceledException e)
            {
                caught = e;
            }
        });
        _host.StepFrames(3);
        cts.Cancel();
        // The cancellation is requested between frames; this frame gives the waiting body its
        // chance to resume and catch it.
        _host.StepFrame();

        // The inexact match also accepts TaskCanceledException, which derives from
        // OperationCanceledException.
        Assert.IsType<OperationCanceledException>(caught, exactMatch: false);
    }

    [Fact]
    public void Next_frame_and_when_all_resume_in_later_frames()
    {
        var frames = new List<int>();
        Run(async () =>
        {
            frames.Add(_host.Clock.FrameCount);
            await EngineAsync.NextFrame();
            frames.Add(_host.Clock.FrameCount);
            await Task.WhenAll(EngineAsync.Frames(2).AsTask(), EngineAsync.Frames(4).AsTask());
            frames.Add(_host.Clock.FrameCount);
        });

        _host.StepFrames(8);

        // The body starts at frame 0 and NextFrame resumes it at 1. WhenAll then waits for the
        // longer of the two waits, so it resumes at 1 + 4 = 5.
        Assert.Equal([0, 1, 5], frames.Take(2).Concat(frames.Skip(2)).ToList());
    }

    [Fact]
    public void Continuation_after_real_file_io_runs_on_the_main_thread()
    {
        _host.StepFrame();
        // The test thread steps the frames, so its id is the one the continuation must report.
        int mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        // The GUID keeps test runs that overlap from sharing a file.
        string path = Path.Combine(Path.GetTempPath(), $"orvo-async-{Guid.NewGuid():N}.txt");
        Run(async () =>
        {
            await File.WriteAllTextAsync(path, new string('x', 1 << 20));
            await File.ReadAllTextAsync(path);
            resumedOn = Environment.CurrentManagedThreadId;
        });

        // Real I/O completes on the thread pool; only a frame's pump can deliver its continuation. Each frame
        // waits for the next continuation to arrive (the long guard only catches a hang), so a slow disk or a
        // loaded machine changes nothing but how long the test takes.
        for (int i = 0; i < 100 && resumedOn is null; i++)
        {
            Assert.True(_host.MainThread.WaitForPost(TimeSpan.FromSeconds(30)), "the file work never came back");
            _host.StepFrame();
        }
        File.Delete(path);

        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void Forgotten_task_logs_its_exception()
    {
        EngineAsync.Forget(Fail());
        _host.StepFrames(2);
        Assert.True(_host.LogLines.Contains("forgotten failure"));

        static async Task Fail()
        {
            // Waiting first means the task is still unfinished when Forget receives it, so the
            // failure arrives in a later frame.
            await EngineAsync.NextFrame();
            throw new InvalidOperationException("forgotten failure");
        }
    }

    static void Run(Func<Task> body) => EngineAsync.Forget(body());
}
