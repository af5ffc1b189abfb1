/*
 * Separates pipe-shaped from tetris-shaped grid objects, with None as the default value.
 */
namespace Orvo.Game.Battle.Grid.Pieces;

public enum PuzzleObjectKind
{
    None = 0,
    PipeShape = 1,
    TetrisShape = 2,
}
