using Orvo.Game.Battle.Grid;

namespace Orvo.Bench.Flow;

/// Whole battles of stages 3 and 10 played as <see cref="StageSpeed"/> plays them, every frame's allocations
/// counted: the battle frames (spawns, shots, kills) and the wave changes (the wave's end and the next prepare)
/// must allocate nothing once the stage has been played once in the process. The one named exception is the
/// frame the end screen first builds in. Prints each kind of frame's count and bytes and the heaviest frames,
/// and exits with status 1 when any other frame allocated.
internal static class BattleAllocations
{
    enum FrameKind { Battle, WaveChange, EndScreen }

    public static int Run(IReadOnlyList<string> stages)
    {
        bool clean = true;
        foreach (var stage in stages)
        {
            // The first play compiles and fills what a process fills once (type caches, the tables); the second
            // one is the game as a player meets it on the next stage.
            StageSpeed.Play(stage, 4f);
            var frames = new List<(int Frame, int Wave, GameState State, FrameKind Kind, long Bytes)>();
            int frame = 0;
            var counts = new int[3];
            GameState last = GameState.Battle;
            var result = StageSpeed.Play(stage, 4f, onFrameBytes: (driver, bytes) =>
            {
                var kind = driver.State == GameState.End ? (last == GameState.End ? FrameKind.Battle : FrameKind.EndScreen)
                    : driver.State != last || driver.State != GameState.Battle ? FrameKind.WaveChange : FrameKind.Battle;
                counts[(int)kind]++;
                if (bytes != 0)
                    frames.Add((frame, driver.WaveIndex, driver.State, kind, bytes));
                last = driver.State;
                frame++;
            });
            long total = frames.Sum(f => f.Bytes);
            Console.WriteLine($"stage {stage}: {(result.Won ? "won" : "lost")} at wave {result.Waves}, {frame} frames, {frames.Count} allocating, {total} B in all ({(double)total / Math.Max(1, frame):F1} B/frame)");
            foreach (var kind in Enum.GetValues<FrameKind>())
            {
                var of = frames.Where(f => f.Kind == kind).ToList();
                string note = kind == FrameKind.EndScreen ? " (named exception: the end screen builds)" : "";
                Console.WriteLine($"  {kind}: {counts[(int)kind]} frames, {of.Count} allocating, {of.Sum(f => f.Bytes)} B{note}");
            }
            foreach (var f in frames.OrderByDescending(f => f.Bytes).Take(12))
                Console.WriteLine($"  frame {f.Frame}, wave {f.Wave}, {f.State} ({f.Kind}): {f.Bytes} B");
            clean &= frames.All(f => f.Kind == FrameKind.EndScreen);
        }
        return clean ? 0 : 1;
    }
}
