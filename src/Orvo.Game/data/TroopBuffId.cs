/*
 * Troop buffs; HPShield is 1 here but 2 in UnitEffectId, so don't cast.
 */
namespace Orvo.Game.Data;

public enum TroopBuffId
{
    None = 0,
    HPShield = 1,
    ReflectShield = 2,
    AddEvolveLevel = 3,
    AddTroopLimit = 4,
}
