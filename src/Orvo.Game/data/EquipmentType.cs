/*
 * Equipment kinds with explicit numbers; an unset kind reads None.
 */
namespace Orvo.Game.Data;

public enum EquipmentType
{
    None = 0,
    Weapon = 1,
    Helmet = 2,
    Armor = 3,
    Shoes = 4,
    Glove = 5,
    Cuff = 6,
    Pant = 7,
}
