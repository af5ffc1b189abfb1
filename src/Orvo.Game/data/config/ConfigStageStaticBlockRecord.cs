/*
 * Holds one row of the static block table. Types, Stars and Directions are text lists that
 * GetStaticBlock splits and picks from on each call, and the row and column bounds are inclusive.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigStageStaticBlockRecord : IConfigRecord<ConfigStageStaticBlockRecord>
{
    public static ConfigColumnList<ConfigStageStaticBlockRecord> Columns { get; } = ConfigColumnList<ConfigStageStaticBlockRecord>.Of(
        nameof(Stage),
        nameof(RowMin),
        nameof(RowMax),
        nameof(ColMin),
        nameof(ColMax),
        nameof(Directions),
        nameof(Types),
        nameof(Stars),
        nameof(IsLock));

    public int Stage;
    public int RowMin;
    public int RowMax;
    public int ColMin;
    public int ColMax;
    public string Directions = "";
    public string Types = "";
    public string Stars = "";
    public bool IsLock;
}
