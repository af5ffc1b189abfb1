using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Bench.Rendering;

/// One frame of the sprite field at three sizes: gather, cull, sort, batch and submit, with the field still,
/// every sprite moving, or one sprite switched off and one on each frame (<see cref="SpriteMotion"/>).
/// Headless counts what it would draw; the window backend draws into a hidden window (run under a display,
/// e.g. xvfb-run).
/// Goal: a sprite's cost at 50,000 within 1.3 times its cost at 1,000 in each motion.
[MemoryDiagnoser]
public class SpriteFrameBench
{
    GameHost? _host;
    SpriteMotion? _motion;

    [Params("headless", "window")]
    public string Backend { get; set; } = "headless";

    /// Sprites in the field: the cost per sprite should stay flat from the smallest count to the largest.
    [Params(1000, 10000, 50000)]
    public int Count { get; set; } = SpriteField.DefaultCount;

    [Params("still", "moving", "toggled")]
    public string Motion { get; set; } = "still";

    [GlobalSetup]
    public void Setup()
    {
        _host = Backend == "window" ? RaylibHost.Create("bench", 540, 960, hidden: true) : new HeadlessHost(540, 960);
        SpriteField.Build(_host, Count);
        _motion = new SpriteMotion(_host, Motion);
        for (int i = 0; i < 10; i++)
            Frame();
        Console.WriteLine($"// {Backend}: {_host.Renderer.DrawCallsThisFrame} draw calls, {_host.Renderer.QuadsThisFrame} quads per frame");
    }

    [Benchmark]
    public void Frame()
    {
        _motion!.Apply();
        _host!.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
