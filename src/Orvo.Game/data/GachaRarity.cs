/*
 * Gacha rarities from 0, each one below its EquipmentRarity namesake's number.
 */
namespace Orvo.Game.Data;

public enum GachaRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
