/*
 * Ranks weapon identity rarities in ascending order, with None as the default.
 */
namespace Orvo.Game.Data;

public enum WeaponIdentityRarity
{
    None = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
