/*
 * Drives routines, iterators that a component runs and resumes over several frames, with a
 * headless host whose clock the tests step by hand. The iterators write to a shared journal, so a
 * test can compare the order and time of their steps with an exact list. StartRoutine runs an
 * iterator up to its first yield at once; later steps need frames from the host. Other tests cover
 * the ways a routine ends early: an exception, a deactivated object or an explicit stop.
 */
using System.Collections;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _journal = [];
    readonly Runner _runner;

    public RoutineTests()
    {
        _host.LoadEmptyScene("test");
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Needs no members of its own; it is there as a component to start routines on.
    /// </summary>
    public sealed class Runner : Component;

    IEnumerator Steps()
    {
        _journal.Add($"start@{Time.FrameCount}");
        yield return null;
        _journal.Add($"next@{Time.FrameCount}");
        yield return Wait.Seconds(0.5f);
        _journal.Add($"scaled@{Time.Now:0.00}");
        // Yielding an iterator runs it nested, so "after-inner" may be written only once Inner has
        // finished its own wait.
        yield return Inner();
        _journal.Add("after-inner");
        yield return Wait.EndOfFrame;
        _journal.Add("end-of-frame");
    }

    IEnumerator Inner()
    {
        _journal.Add("inner");
        yield return Wait.RealSeconds(0.25f);
        _journal.Add($"real@{Time.RealTimeSinceStart:0.00}");
    }

    [Fact]
    public void Yields_resume_at_the_right_frames_and_times()
    {
        _host.StepFrame(0.1f);
        _runner.StartRoutine(Steps());
        _host.Clock.TimeScale = 2f;
        // Each 0.05 s step adds 0.1 s of scaled time. Frame 2 is at 0.2 scaled and 0.15 real, so
        // the scaled wait ends at 0.2 + 0.5 = 0.70. That is five frames later, at 0.40 real, and
        // Inner's unscaled wait then ends at 0.40 + 0.25 = 0.65.
        _host.StepSeconds(1.0f, 0.05f);

        Assert.Equal(["start@1", "next@2", "scaled@0.70", "inner", "real@0.65", "after-inner", "end-of-frame"], _journal);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_and_an_exception_ends_only_that_routine()
    {
        var forever = _runner.StartRoutine(Loop("loop"));
        var faulty = _runner.StartRoutine(Faulty());
        _host.StepFrames(3);
        Assert.False(faulty.IsRunning);
        Assert.True(forever.IsRunning);
        Assert.Single(_host.LogLines.Errors);

        _runner.SceneObject.SetActive(false);
        // The loop writes in every frame it runs, so an unchanged count after three more frames
        // shows that it really stopped.
        int count = _journal.Count;
        _host.StepFrames(3);

        Assert.False(forever.IsRunning);
        Assert.Equal(count, _journal.Count);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_when_it_ends()
    {
        var first = _runner.StartRoutine(Count(3));
        _runner.StartRoutine(WaitFor(first));
        // The first tick is written on start and two more follow in the next frames; the counter
        // ends on the third frame, so six leave room for the waiter to resume.
        _host.StepFrames(6);
        Assert.Equal(["tick", "tick", "tick", "waited"], _journal);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_just_stops()
    {
        var routine = _runner.StartRoutine(SwitchOff());
        _host.StepFrames(2);
        Assert.False(routine.IsRunning);
        Assert.Empty(_host.LogLines.Errors);
    }

    IEnumerator SwitchOff()
    {
        yield return null;
        // Ending in the same step as the stop is the case that used to pop an emptied stack.
        _runner.SceneObject.SetActive(false);
    }

    [Fact]
    public void Stopping_every_routine_stops_each_one_and_runs_its_finally_blocks()
    {
        for (int i = 0; i < 3; i++)
            _runner.StartRoutine(Guarded("r" + i));
        _host.StepFrame();
        _runner.StopAllRoutines();
        // Cleared after the stop, so any label found later must come from a routine that was still
        // being resumed.
        _journal.Clear();
        _host.StepFrames(2);
        Assert.DoesNotContain(_journal, j => j.StartsWith('r'));
        Assert.Equal(3, _released);
    }

    int _released;

    /// <summary>
    /// The loop has no exit, so the finally block can run only when the suspended iterator is
    /// disposed; just dropping the iterator would leave _released unchanged.
    /// </summary>
    IEnumerator Guarded(string label)
    {
        try
        {
            while (true)
            {
                _journal.Add(label);
                // Suspends inside a nested iterator, so a stop has to unwind the outer one too,
                // not just the one that is waiting.
                yield return Inner2();
            }
        }
        finally
        {
            _released++;
        }
    }

    static IEnumerator Inner2()
    {
        yield return null;
    }

    IEnumerator Loop(string label)
    {
        while (true)
        {
            _journal.Add(label);
            yield return null;
        }
    }

    static IEnumerator Faulty()
    {
        // Yields first, so the exception is thrown while a frame is being stepped and not inside
        // StartRoutine.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    IEnumerator Count(int n)
    {
        for (int i = 0; i < n; i++)
        {
            _journal.Add("tick");
            yield return null;
        }
    }

    IEnumerator WaitFor(Routine r)
    {
        yield return r;
        _journal.Add("waited");
    }
}
