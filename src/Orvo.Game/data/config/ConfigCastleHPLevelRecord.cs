/*
 * One castle HP level, read from a row by cell position and found by its Level.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigCastleHPLevelRecord : IConfigRecord<ConfigCastleHPLevelRecord>
{
    public static ConfigColumnList<ConfigCastleHPLevelRecord> Columns { get; } = ConfigColumnList<ConfigCastleHPLevelRecord>.Of(
        nameof(Level),
        nameof(HP),
        nameof(Cost));

    public int Level;
    /// <summary>
    /// A double, so the cell may hold a fraction or an exponent, which Cost may not.
    /// </summary>
    public double HP;
    public int Cost;
}
