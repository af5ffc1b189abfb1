/*
 * Holds one row of the troop level table, found by Level through ConfigTroopLevel. The CostMat and
 * CostCoin fields come in pairs, one pair each for Rare, Epic and Legendary, so a single row
 * serves all three.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigTroopLevelRecord : IConfigRecord<ConfigTroopLevelRecord>
{
    public static ConfigColumnList<ConfigTroopLevelRecord> Columns { get; } = ConfigColumnList<ConfigTroopLevelRecord>.Of(
        nameof(Level),
        nameof(HpAddPercent),
        nameof(AttackAddPercent),
        nameof(CostMatRare),
        nameof(CostCoinRare),
        nameof(CostMatEpic),
        nameof(CostCoinEpic),
        nameof(CostMatLegendary),
        nameof(CostCoinLegendary));

    public int Level;
    public float HpAddPercent;
    public float AttackAddPercent;
    public int CostMatRare;
    public int CostCoinRare;
    public int CostMatEpic;
    public int CostCoinEpic;
    public int CostMatLegendary;
    public int CostCoinLegendary;
}
