/*
 * Names the flight kinds that FlyConfigure.Type holds and flights report as FlyType.
 */
namespace Orvo.Game.Battle.Engine.Flights;

public enum ProjectileFlyType
{
    Straight = 0,
    Arc = 1,
    Homing = 2,
    HitScan = 3,
    ArcFollowTarget = 4,
    Idle = 5,
    Boomerang = 6,
    ArcThenStraight = 7,
    StraightLockX = 8,
    StraightLockY = 9,
}
