using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Bench.Replay;

/// Our window frame against the plain replay of the same quads, in one run, for the game's screens and the sprite
/// field at three sizes; the Ratio column is ours over the plain program's. Needs a display (xvfb-run).
[MemoryDiagnoser]
public class WindowFrameBench
{
    public const int Width = 540;
    public const int Height = 960;
    public const int WarmFrames = 30;

    RaylibHost? _host;
    PlainReplay? _plain;

    [Params("scene_main", "gallery", "gallery_ui", "sprites_1000", "sprites_10000", "sprites_50000")]
    public string Scene { get; set; } = "scene_main";

    [GlobalSetup(Target = nameof(Plain))]
    public void SetupPlain()
    {
        var frame = RecordedFrame.Of(Scene, WarmFrames);
        _plain = new PlainReplay(frame, Width, Height);
        Console.WriteLine($"// {Scene}: {frame.Batches.Length} batches, {frame.Vertices.Length / 4} quads");
    }

    [GlobalSetup(Target = nameof(Ours))]
    public void SetupOurs()
    {
        _host = RaylibHost.Create("bench", Width, Height, hidden: true);
        BenchScenes.Build(_host, Scene);
        for (int i = 0; i < WarmFrames; i++)
            _host.StepFrame();
        Console.WriteLine($"// {Scene}: {_host.Renderer.DrawCallsThisFrame} draw calls, {_host.Renderer.QuadsThisFrame} quads");
    }

    [Benchmark(Baseline = true)]
    public void Plain() => _plain!.DrawFrame();

    [Benchmark]
    public void Ours() => _host!.StepFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _plain?.Dispose();
    }
}
