using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// Keeps its x and moves along y only, ending on the target point when it reaches or passes it.
public sealed class StraightLockXFly(Transform transform) : StraightFly(transform, ProjectileFlyType.StraightLockX)
{
    protected override Vector2 StartDirection(Vector2 given) => Utils.Normalize(new Vector2(0f, given.Y));

    protected override bool AlwaysStopAtTarget => true;

    protected override bool HonoursBounds => false;
}
