namespace Orvo.Game.Battle.Grid.Pieces;

// The charges a carrier of the classic design brings: a path that multiplies its troops multiplies them too.
public abstract partial class BlockUnit
{
    int PathTroopFactor => _path is { TroopCount: >= 2 } path ? path.TroopCount : 1;

    public float GetTroopTriggerPowerupValue(ITroopCarrier? carrier) => (carrier?.PowerupValue ?? 0f) * PathTroopFactor;

    public float GetTroopTriggerCastleTechValue(ITroopCarrier? carrier) => (carrier?.CastleTechValue ?? 0f) * PathTroopFactor;
}
