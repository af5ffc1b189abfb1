/*
 * Adds nothing to UIBlockUnit beyond a type of its own.
 */
namespace Orvo.Game.Battle.Grid.Shop;

public sealed class UIBlockRock : UIBlockUnit
{
}
