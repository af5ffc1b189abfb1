/*
 * Says how a weapon attacks; an unset value is Melee (0), not None.
 */
namespace Orvo.Game.Battle.Engine.Weapons;

public enum WeaponType
{
    None = -1,
    Melee = 0,
    Ranged = 1,
}
