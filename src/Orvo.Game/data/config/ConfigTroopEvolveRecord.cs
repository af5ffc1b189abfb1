/*
 * Holds one row of the troop evolve table. ConfigTroopEvolve finds it by Id with EvolveStar, and
 * GetBuffDescription turns its stat fields into text.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopEvolveRecord : IConfigRecord<ConfigTroopEvolveRecord>
{
    public static ConfigColumnList<ConfigTroopEvolveRecord> Columns { get; } = ConfigColumnList<ConfigTroopEvolveRecord>.Of(
        nameof(Id),
        nameof(EvolveStar),
        nameof(RequireLevel),
        nameof(CostCard),
        nameof(CostCoin),
        nameof(CritRateAddValue),
        nameof(CritDamageAddValue),
        nameof(AttackSpeedAddPercent),
        nameof(AttackRangeAddPercent),
        nameof(SpeedAddPercent),
        nameof(TakeDamageAddPercent));

    public TroopRole Id;
    public int EvolveStar;
    public int RequireLevel;
    public int CostCard;
    public int CostCoin;
    /// <summary>
    /// These last six fields go to TroopBuffText.AddStatLines by position, in this order; all are
    /// floats, so the compiler would not catch a swap there.
    /// </summary>
    public float CritRateAddValue;
    public float CritDamageAddValue;
    public float AttackSpeedAddPercent;
    public float AttackRangeAddPercent;
    public float SpeedAddPercent;
    public float TakeDamageAddPercent;
}
