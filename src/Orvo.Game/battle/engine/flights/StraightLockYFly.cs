using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// Keeps its y and moves along x only, ending on the target point when it reaches or passes it.
public sealed class StraightLockYFly(Transform transform) : StraightFly(transform, ProjectileFlyType.StraightLockY)
{
    protected override Vector2 StartDirection(Vector2 given) => Utils.Normalize(new Vector2(given.X, 0f));

    protected override bool AlwaysStopAtTarget => true;

    protected override bool HonoursBounds => false;
}
