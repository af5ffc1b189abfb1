using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Bench.Rendering;

/// One frame of the sprite field at three sizes: gather, cull, sort, batch and submit. Headless counts what it would draw;
/// the window backend draws into a hidden window (run under a display, e.g. xvfb-run).
[MemoryDiagnoser]
public class SpriteFrameBench
{
    GameHost? _host;

    [Params("headless", "window")]
    public string Backend { get; set; } = "headless";

    /// Sprites in the field: the cost per sprite should stay flat from the smallest count to the largest.
    [Params(1000, 10000, 50000)]
    public int Count { get; set; } = SpriteField.DefaultCount;

    [GlobalSetup]
    public void Setup()
    {
        _host = Backend == "window" ? RaylibHost.Create("bench", 540, 960, hidden: true) : new HeadlessHost(540, 960);
        SpriteField.Build(_host, Count);
        for (int i = 0; i < 10; i++)
            _host.Step(1f / 60f);
        Console.WriteLine($"// {Backend}: {_host.Renderer.DrawCallsThisFrame} draw calls, {_host.Renderer.QuadsThisFrame} quads per frame");
    }

    [Benchmark]
    public void Frame() => _host!.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
