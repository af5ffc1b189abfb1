/*
 * Perks equipment can carry; an unset perk reads None.
 */
namespace Orvo.Game.Data;

public enum EquipPerkType
{
    None = 0,
    AtkRate = 1,
    HpRate = 2,
    CritRate = 3,
    CritDmg = 4,
    AtkSpd = 5,
}
