/*
 * Tells the shop's piece views apart; each view reports one kind.
 */
namespace Orvo.Game.Battle.Grid.Shop;

public enum UIPuzzleObjectKind
{
    None = 0,
    PipeShape = 1,
    TetrisShape = 2,
}
