/*
 * Disposes hosts twice and counts the events they raise, so that an explicit dispose inside a
 * using cannot run the shutdown again. Handlers are attached before the first dispose, because the
 * events are raised during it and the second must add nothing to the counts or the list.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.RaylibBackend;
using Orvo.Engine.Tests.Rendering;

namespace Orvo.Engine.Tests.Hosting;

/// A host disposed twice (an explicit dispose inside a using) shuts down once and closes its window once.
[Collection(WindowFactAttribute.Collection)]
public class HostDisposeTests
{
    [WindowFact]
    public void A_window_host_disposed_twice_closes_its_window_once()
    {
        var host = RaylibHost.Create("dispose test", 64, 64, hidden: true);
        int quits = 0;
        host.Quitting += () => quits++;
        host.StepFrame();
        host.Dispose();
        host.Dispose();
        Assert.True(host.IsDisposed);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void A_headless_host_disposed_twice_shuts_down_once()
    {
        var host = new HeadlessHost();
        int quits = 0;
        host.Quitting += () => quits++;
        host.Dispose();
        host.Dispose();
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Dispose_raises_quitting_then_window_closing_then_closed_once_each_and_a_failing_handler_does_not_stop_the_flush()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        host.Quitting += () => seen.Add("quitting");
        host.WindowClosing += () => seen.Add("window closing");
        // Added after the recording handler, so "window closing" is already in the list when this
        // one throws. Closed must still be raised afterwards, and neither dispose may let the
        // exception out.
        host.WindowClosing += () => throw new InvalidOperationException("handler fault");
        // The host must still be the current one while Closed runs, so handlers can reach it
        // there.
        host.Closed += () => seen.Add(GameHost.CurrentOrNull == host ? "closed while current" : "closed");
        host.Dispose();
        host.Dispose();
        Assert.Equal(["quitting", "window closing", "closed while current"], seen);
    }
}
