/*
 * Power-up rarities numbered like EquipmentRarity up to Legendary; unset reads None.
 */
namespace Orvo.Game.Data;

public enum PowerUpRarity
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
