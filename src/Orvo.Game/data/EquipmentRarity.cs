/*
 * Equipment rarities in rising order; Common is 1, in GachaRarity 0.
 */
namespace Orvo.Game.Data;

public enum EquipmentRarity
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Mythical = 5,
}
