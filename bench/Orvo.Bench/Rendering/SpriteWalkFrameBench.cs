using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.Rendering;

namespace Orvo.Bench.Rendering;

/// A busy battle frame of the sprite field, headless: one sprite changes its sorting order (as a spawn, a death
/// or a raised piece does), so the render pass walks, sorts and rebuilds its lists, and one sprite in twenty moves
/// (as units walk). The still frame of <see cref="SpriteFrameBench"/> never walks; this is the frame that does.
[MemoryDiagnoser]
public class SpriteWalkFrameBench
{
    const int MoverStride = 20;
    HeadlessHost? _host;
    SpriteRenderer[] _movers = [];
    SpriteRenderer? _changer;
    int _frame;

    /// Sprites in the field: the cost per sprite should stay flat from the smallest count to the largest.
    [Params(1000, 10000, 50000)]
    public int Count { get; set; } = SpriteField.DefaultCount;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(540, 960);
        SpriteField.Build(_host, Count);
        var all = new List<SpriteRenderer>();
        _host.Scenes.Active!.FindAll(all);
        _changer = all[0];
        _movers = [.. all.Where((_, i) => i % MoverStride == 1)];
        for (int i = 0; i < 10; i++)
            Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // Back and forth, so the field looks the same however many frames run.
        bool even = (_frame++ & 1) == 0;
        _changer!.SortingOrder = even ? 1 : 0;
        var step = new Vector3(even ? 0.01f : -0.01f, 0f, 0f);
        foreach (var m in _movers)
            m.Transform.LocalPosition += step;
        _host!.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
