using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// Stays put and never completes; its owner ends it (by lifetime, for instance).
public sealed class ProjectileFlyIdle(Transform transform) : ProjectileFly(transform, ProjectileFlyType.Idle)
{
    public override void UpdateDt(float dt) { }
}
