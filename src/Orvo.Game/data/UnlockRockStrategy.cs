/*
 * Ways to pick the rock to unlock; unset reads Random.
 */
namespace Orvo.Game.Data;

public enum UnlockRockStrategy
{
    Random = 0,
    Nearest = 1,
}
