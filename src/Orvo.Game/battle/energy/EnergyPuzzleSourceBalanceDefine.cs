/*
 * Holds one shared balance entry per element and selects the matching one through a switch on the
 * element.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The pulse balance of the edge sources, per element.
public static class EnergyPuzzleSourceBalanceDefine
{
    public static readonly EnergySourceElementBalance Water = new(1f, 1f);
    public static readonly EnergySourceElementBalance Fire = new(1f, 1f);
    public static readonly EnergySourceElementBalance Earth = new(1f, 1f);
    public static readonly EnergySourceElementBalance Electric = new(1f, 1f);
    /// <summary>
    /// Get answers with this entry for None and for any element value that has no entry of its own.
    /// </summary>
    public static readonly EnergySourceElementBalance Fallback = new(1f, 1f);

    public static EnergySourceElementBalance Get(EnergyElementType element) => element switch
    {
        EnergyElementType.Water => Water,
        EnergyElementType.Fire => Fire,
        EnergyElementType.Earth => Earth,
        EnergyElementType.Electric => Electric,
        _ => Fallback,
    };
}
