using Orvo.Game.Battle.Grid;

namespace Orvo.Bench.Flow;

/// Whole battles of stages 3 and 10 played as <see cref="StageSpeed"/> plays them, every frame's allocations
/// counted: the battle frames (spawns, shots, kills, wave ends) and the prepare frames between the waves must
/// allocate nothing once the stage has been played once in the process. Prints the frames that did and exits
/// with status 1 when any did.
internal static class BattleAllocations
{
    public static int Run(IReadOnlyList<string> stages)
    {
        bool clean = true;
        foreach (var stage in stages)
        {
            // The first play compiles and fills what a process fills once (type caches, the tables); the second
            // one is the game as a player meets it on the next stage.
            StageSpeed.Play(stage, 4f);
            var frames = new List<(int Frame, int Wave, GameState State, long Bytes)>();
            int frame = 0;
            long battleFrames = 0, prepareFrames = 0;
            var result = StageSpeed.Play(stage, 4f, onFrameBytes: (driver, bytes) =>
            {
                if (driver.State == GameState.Battle)
                    battleFrames++;
                else
                    prepareFrames++;
                if (bytes != 0)
                    frames.Add((frame, driver.WaveIndex, driver.State, bytes));
                frame++;
            });
            long total = frames.Sum(f => f.Bytes);
            Console.WriteLine($"stage {stage}: {(result.Won ? "won" : "lost")} at wave {result.Waves}, {battleFrames} battle and {prepareFrames} other frames, {frames.Count} allocating, {total} B in all ({(double)total / Math.Max(1, frame):F1} B/frame)");
            foreach (var f in frames.OrderByDescending(f => f.Bytes).Take(12))
                Console.WriteLine($"  frame {f.Frame}, wave {f.Wave}, {f.State}: {f.Bytes} B");
            clean &= frames.Count == 0;
        }
        return clean ? 0 : 1;
    }
}
