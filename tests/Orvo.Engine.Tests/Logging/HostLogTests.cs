/*
 * Checks which log receives a line written through the static Log: that of the host current in the
 * writing flow, or the flow's route when it has no host. LogOffTheHostThread writes lines from
 * other threads in several ways, and the theory runs it under two live hosts at once to show that
 * their lines do not mix. The other tests follow a single flow as hosts are created, made current
 * and disposed.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;

namespace Orvo.Engine.Tests.Logging;

public sealed class HostLogTests
{
    const int Lines = 8;

    /// <summary>
    /// The names must match the switch in LogOffTheHostThread; an unknown one would log nothing and
    /// fail the test on its line count.
    /// </summary>
    public static TheoryData<string> WaysOffTheHostThread => ["parallel loop", "pool task", "pool continuation", "thread"];

    // Runs the logging Lines times by way of work that leaves the calling thread, and returns once all of it ran.
    static void LogOffTheHostThread(string way, string message)
    {
        // .NET carries the starter's execution context into each of these kinds of work, though
        // they run on other threads.
        switch (way)
        {
            case "parallel loop":
                Parallel.For(0, Lines, new ParallelOptions { MaxDegreeOfParallelism = 4 }, _ => Log.Error(message));
                break;
            case "pool task":
                Task.WhenAll(Enumerable.Range(0, Lines).Select(_ => Task.Run(() => Log.Error(message)))).GetAwaiter().GetResult();
                break;
            case "pool continuation":
                // Off the host's context, which would hold the continuations for a frame that is never stepped here.
                var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                // ToList starts all the methods now, so they wait at the gate. A lazy query would
                // start them only after the gate opened, and nothing would be left to continue on
                // the pool.
                var awaiting = Enumerable.Range(0, Lines).Select(async _ =>
                {
                    await gate.Task.ConfigureAwait(false);
                    Log.Error(message);
                }).ToList();
                gate.SetResult();
                Task.WhenAll(awaiting).GetAwaiter().GetResult();
                break;
            case "thread":
                // ToList keeps one set of threads; a lazy query would create new, unstarted ones
                // for the join.
                var threads = Enumerable.Range(0, Lines).Select(_ => new Thread(() => Log.Error(message))).ToList();
                threads.ForEach(t => t.Start());
                threads.ForEach(t => t.Join());
                break;
        }
    }

    [Theory]
    [MemberData(nameof(WaysOffTheHostThread))]
    public async Task A_line_logged_by_work_a_host_started_reaches_that_host_and_no_other(string way)
    {
        // Both hosts are alive and logging at once, each stepped by a thread of its own.
        using var together = new Barrier(2);
        IReadOnlyList<LogEntry> Run(string name)
        {
            using var host = new HeadlessHost();
            // Neither side logs before both hosts exist.
            together.SignalAndWait();
            LogOffTheHostThread(way, name);
            // Neither host is disposed before both sides have finished logging.
            together.SignalAndWait();
            return host.LogLines.Entries;
        }
        // LongRunning asks for a thread outside the pool, so a side waiting at the barrier does
        // not hold a pool thread the logging work needs.
        var first = Task.Factory.StartNew(() => Run("first"), TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(() => Run("second"), TaskCreationOptions.LongRunning);

        // Comparing the full sequence catches both a lost line and one that strayed in from the
        // other host.
        Assert.Equal(Enumerable.Repeat("first", Lines), (await first).Select(e => e.Message));
        Assert.Equal(Enumerable.Repeat("second", Lines), (await second).Select(e => e.Message));
    }

    [Fact]
    public void A_flow_with_no_host_logs_to_its_route_and_a_host_made_current_there_takes_its_lines()
    {
        var routed = new RecordingLogSink();
        var logger = new Logger(console: false);
        logger.AddSink(routed);
        using (Log.Route(logger))
        {
            Log.Error("before the host");
            // Creating the host makes it current in this flow, ahead of the route; disposing it
            // gives the lines back to the route.
            using (var host = new HeadlessHost())
            {
                Log.Error("while the host runs");
                Assert.Equal(["while the host runs"], host.LogLines.Entries.Select(e => e.Message));
            }
            Log.Error("after the host");
        }
        // Must not reach the recorder, since the route is gone by now.
        Log.Info("once the route ended");

        Assert.Equal(["before the host", "after the host"], routed.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_host_filter_leaves_the_other_hosts_alone()
    {
        using var quiet = new HeadlessHost();
        quiet.Logger.MinimumLevel = LogLevel.Error;
        using var other = new HeadlessHost();

        // The host created last is the current one, so the static level is that of the second
        // host, untouched by the first.
        Assert.Equal(LogLevel.Info, Log.MinimumLevel);
        quiet.MakeCurrent();
        Assert.Equal(LogLevel.Error, Log.MinimumLevel);
    }
}
