/*
 * Picks the X or Y axis; the default value is X.
 */
namespace Orvo.Game.Puzzle.Hud;

public enum FactoryProgressAxis
{
    X = 0,
    Y = 1,
}
