/*
 * Weapon shapes numbered from 1, so an unset 0 matches none.
 */
namespace Orvo.Game.Data;

public enum EnergyWeaponShape
{
    Single1 = 1,
    Domino2 = 2,
    LTriomino3 = 3,
    Square4 = 4,
    L4 = 5,
    Z4 = 6,
    I4 = 7,
}
