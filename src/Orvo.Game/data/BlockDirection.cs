/*
 * Numbers the directions counter-clockwise from Left, so adding 2 modulo 4 gives the opposite one.
 */
namespace Orvo.Game.Data;

public enum BlockDirection
{
    Left = 0,
    Down = 1,
    Right = 2,
    Up = 3,
}
