using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Game;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Tools.BattleShowcase;

namespace Orvo.Bench.Battle;

/// One frame of the presentation showcase on the headless host: the hero and its troops against every table
/// enemy kind and the turtle boss, each drawn by its renderer with bars, hit flashes, damage numbers and
/// sounds; then one boss close-up, whose rig walks and attacks in turn under the hero's fire.
/// Goal: 0 bytes allocated per frame once the pools are warm.
[MemoryDiagnoser]
public class PresentationFrameBench
{
    HeadlessHost _host = null!;

    [Params("battle_presentation", "battle_boss_titan", "battle_boss_shaman", "battle_boss_wolf")]
    public string Scene { get; set; } = BattleShowcaseScene.Name;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 11);
        GameSetup.Register(_host);
        _host.Scenes.Load(Scene);
        _host.StepSeconds(30f);
        Console.WriteLine($"// {Scene}: {ZkObjectManager.Instance?.Objects.Count} battle objects after warm-up");
    }

    [Benchmark(Description = "presentation frame")]
    public void Frame() => _host.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
