
/*
 * Describes one pipe cell of a stage's puzzle by row, column, shape, rotation and lock flag.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzlePipeRecord : IConfigRecord<ConfigEnergyPuzzlePipeRecord>
{
    public static ConfigColumnList<ConfigEnergyPuzzlePipeRecord> Columns { get; } = ConfigColumnList<ConfigEnergyPuzzlePipeRecord>.Of(
        nameof(Stage),
        nameof(Row),
        nameof(Col),
        nameof(Shape),
        nameof(Rotation),
        nameof(IsLocked));

    /// <summary>
    /// Not unique: the pipe table indexes this field with repeats, so one stage gathers many cells.
    /// </summary>
    public int Stage;
    public int Row;
    public int Col;
    public EnergyPipeShape Shape;
    public int Rotation;
    public bool IsLocked;
}
