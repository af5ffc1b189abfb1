/*
 * Tags a puzzle object as pipe or tetris shape; default None.
 */
namespace Orvo.Game.Puzzle.Shop;

public enum UIPuzzleObjectKind
{
    None = 0,
    PipeShape = 1,
    TetrisShape = 2,
}
