
/*
 * Describes one chip shape template: a shape, a port count, and a row offset, column offset and
 * side for up to two ports.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleChipShapeRecord : IConfigRecord<ConfigEnergyPuzzleChipShapeRecord>
{
    public static ConfigColumnList<ConfigEnergyPuzzleChipShapeRecord> Columns { get; } = ConfigColumnList<ConfigEnergyPuzzleChipShapeRecord>.Of(
        nameof(ShapeTemplateId),
        nameof(Shape),
        nameof(PortCount),
        nameof(Port1RowOffset),
        nameof(Port1ColOffset),
        nameof(Port1Side),
        nameof(Port2RowOffset),
        nameof(Port2ColOffset),
        nameof(Port2Side));

    public string ShapeTemplateId = "";
    public EnergyWeaponShape Shape;
    /// <summary>
    /// Stored apart from the port fields, which exist in every record whatever the count, so read
    /// it before using them.
    /// </summary>
    public int PortCount;
    public int Port1RowOffset;
    public int Port1ColOffset;
    public EnergySide Port1Side;
    public int Port2RowOffset;
    public int Port2ColOffset;
    public EnergySide Port2Side;
}
