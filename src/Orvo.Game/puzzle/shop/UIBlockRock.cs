/*
 * A sealed UIBlockUnit told apart by its type alone.
 */
namespace Orvo.Game.Puzzle.Shop;

public sealed class UIBlockRock : UIBlockUnit
{
}
