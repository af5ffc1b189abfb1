/*
 * Setup fills one scene with workers under a shared root and steps it before measuring, so the
 * benchmark times further frames of the same, still advancing scene. Each worker starts its two
 * endless loops once, in OnBegin.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using EngineAsync = Orvo.Engine.Async.Async;

namespace Orvo.Bench.Engine;

/// One frame of the engine loop with 10,000 live components, each ticking, running a routine and awaiting a
/// scaled delay in a loop. Steady state should allocate nothing.
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    HeadlessHost _host = null!;

    [Params(10_000)]
    public int Components;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Scenes.Register("bench", _ => { });
        _host.Scenes.Load("bench");
        var root = new SceneObject("root");
        for (int i = 0; i < Components; i++)
            new SceneObject("w" + i, root.Transform).AddComponent<Worker>();
        // These untimed frames keep the cost of starting the workers' loops out of the
        // measurement.
        _host.StepFrames(120);
    }

    [Benchmark(Description = "frame with 10k components")]
    public void Frame() => _host.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    public sealed class Worker : Component
    {
        /// <summary>
        /// One instance serves all workers, so no pass of the routine builds a new wait.
        /// </summary>
        static readonly Wait Short = Wait.Seconds(0.05f);
        public float Accumulated;
        public int Wakes;

        protected override void OnBegin()
        {
            StartRoutine(Loop());
            EngineAsync.Forget(Pulse());
        }

        protected override void Tick() => Accumulated += Time.DeltaTime;

        IEnumerator Loop()
        {
            while (true)
            {
                // Alternating a timed wait with a null yield exercises both ways of resuming a
                // routine.
                yield return Short;
                yield return null;
            }
        }

        async Task Pulse()
        {
            // Checked only between delays, so a worker destroyed mid-delay can still count one
            // more wake.
            while (!IsDestroyed)
            {
                await EngineAsync.Delay(30);
                Wakes++;
            }
        }
    }
}
