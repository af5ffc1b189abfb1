/*
 * Holds one row of the special level table, looked up by Id with Level in ConfigTroopSpecialLevel.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopSpecialLevelRecord : IConfigRecord<ConfigTroopSpecialLevelRecord>
{
    public static ConfigColumnList<ConfigTroopSpecialLevelRecord> Columns { get; } = ConfigColumnList<ConfigTroopSpecialLevelRecord>.Of(
        nameof(Id),
        nameof(Level),
        nameof(CritRateAddValue),
        nameof(CritDamageAddValue),
        nameof(AttackSpeedAddPercent),
        nameof(AttackRangeAddPercent),
        nameof(SpeedAddPercent),
        nameof(TakeDamageAddPercent));

    public TroopRole Id;
    public int Level;
    /// <summary>
    /// These six stats are handed to TroopBuffText.AddStatLines by position, as in
    /// ConfigTroopEvolveRecord, so a change to that method's parameters touches both records.
    /// </summary>
    public float CritRateAddValue;
    public float CritDamageAddValue;
    public float AttackSpeedAddPercent;
    public float AttackRangeAddPercent;
    public float SpeedAddPercent;
    public float TakeDamageAddPercent;
}
