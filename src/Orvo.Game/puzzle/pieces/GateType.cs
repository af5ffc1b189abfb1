/*
 * Tells normal gates from spawner gates; the default value is Normal.
 */
namespace Orvo.Game.Puzzle.Pieces;

public enum GateType
{
    Normal = 0,
    Spawner = 1,
}
