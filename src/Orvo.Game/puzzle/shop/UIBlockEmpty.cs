/*
 * Adds only a distinct type to UIBlockUnit, with no members.
 */
namespace Orvo.Game.Puzzle.Shop;

public sealed class UIBlockEmpty : UIBlockUnit
{
}
