/*
 * Currency ids with explicit numbers, so reordering the names changes no value.
 */
namespace Orvo.Game.Data.Player;

public enum CurrencyName
{
    None = 0,
    Coin = 1,
    Gem = 2,
    UniversalShard = 3,
    EnhanceMat = 21,
}
