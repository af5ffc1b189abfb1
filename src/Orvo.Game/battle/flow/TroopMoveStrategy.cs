namespace Orvo.Game.Battle.Flow;

/// How a carrier fighting on the ground picks its way: straight to the right, or toward a random enemy.
public enum TroopMoveStrategy
{
    Right = 0,
    FindTarget = 1,
}
