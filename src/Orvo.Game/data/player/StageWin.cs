namespace Orvo.Game.Data.Player;

/// One won battle as its end recorded it: the stage, its wave count, whether it was the stage's first win, what it
/// pays, and the payout, which completes (never faulting) once all of that is on disk.
public sealed class StageWin(int stage, int waveNum, bool isFirstWin, IReadOnlyList<VelkorItemInfo> rewards, Task payout)
{
    public int Stage { get; } = stage;

    public int WaveNum { get; } = waveNum;

    public bool IsFirstWin { get; } = isFirstWin;

    public IReadOnlyList<VelkorItemInfo> Rewards { get; } = rewards;

    public Task Payout { get; } = payout;

    /// A win with no player data to record it in (a battle scene run on its own): a first win that pays nothing.
    public static StageWin Unsaved(int stage, int waveNum) =>
        new(stage, waveNum, isFirstWin: true, VelkorUtils.GetWinReward(stage, waveNum, isFirstWin: true), Task.CompletedTask);
}
