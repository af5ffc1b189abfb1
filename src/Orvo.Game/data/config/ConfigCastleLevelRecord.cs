/*
 * One castle level with its limits and cost; ConfigCastleLevel indexes it by Level, which should
 * be unique in the table.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigCastleLevelRecord : IConfigRecord<ConfigCastleLevelRecord>
{
    public static ConfigColumnList<ConfigCastleLevelRecord> Columns { get; } = ConfigColumnList<ConfigCastleLevelRecord>.Of(
        nameof(Level),
        nameof(MaxHPLevel),
        nameof(TroopLimit),
        nameof(Cost));

    public int Level;
    public int MaxHPLevel;
    public int TroopLimit;
    public int Cost;
}
