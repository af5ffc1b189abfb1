
/*
 * One price row. ConfigBlockCost keys it by Type, Id and Star, so a later row with the same three
 * replaces the earlier one.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigBlockCostRecord : IConfigRecord<ConfigBlockCostRecord>
{
    public static ConfigColumnList<ConfigBlockCostRecord> Columns { get; } = ConfigColumnList<ConfigBlockCostRecord>.Of(
        nameof(Type),
        nameof(Id),
        nameof(Star),
        nameof(Cost));

    public BlockUnitType Type;
    /// <summary>
    /// When empty, the row prices the whole kind at that star, for pieces without a row of their
    /// own.
    /// </summary>
    public string Id = "";
    public int Star;
    public int Cost;
}
