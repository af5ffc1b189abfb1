/*
 * Stage modes; Normal is 0 and Easy 1, so numbers don't rank difficulty.
 */
namespace Orvo.Game.Data;

public enum StageMode
{
    Normal = 0,
    Easy = 1,
    Hard = 2,
}
