/*
 * Choice rarities without a Rare, so Epic is 1, in GachaRarity 2.
 */
namespace Orvo.Game.Data;

public enum RogueliteChoiceRarity
{
    Common = 0,
    Epic = 1,
    Legendary = 2,
}
