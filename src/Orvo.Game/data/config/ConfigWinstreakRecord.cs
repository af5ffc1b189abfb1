/*
 * One win streak reward row, a streak count and an integer reward, filled by column position.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigWinstreakRecord : IConfigRecord<ConfigWinstreakRecord>
{
    /// <summary>
    /// Reordering these names binds the count to the reward column and the reverse.
    /// </summary>
    public static ConfigColumnList<ConfigWinstreakRecord> Columns { get; } = ConfigColumnList<ConfigWinstreakRecord>.Of(
        nameof(WinstreakCount),
        nameof(Reward));

    public int WinstreakCount;
    public int Reward;
}
