/*
 * Data row with the bonus rates and the per-rarity costs of one power-up level.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigPowerupLevelRecord : IConfigRecord<ConfigPowerupLevelRecord>
{
    public static ConfigColumnList<ConfigPowerupLevelRecord> Columns { get; } = ConfigColumnList<ConfigPowerupLevelRecord>.Of(
        nameof(Level),
        nameof(DamageBonusRate),
        nameof(HealBonusRate),
        nameof(CostCommon),
        nameof(CostRare),
        nameof(CostEpic),
        nameof(CostLegendary));

    /// <summary>
    /// The key GetByLevel searches; it is compared for equality, so a level between or beyond the
    /// rows is not rounded to a neighbour.
    /// </summary>
    public int Level;
    public float DamageBonusRate;
    public float HealBonusRate;
    public int CostCommon;
    public int CostRare;
    public int CostEpic;
    public int CostLegendary;
}
