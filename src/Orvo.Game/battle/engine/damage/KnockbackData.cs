using Orvo.Game.Battle.Engine.Flights;

namespace Orvo.Game.Battle.Engine.Damage;

/// A push of the target away from its attacker (or along a fixed direction) by a flight.
[Serializable]
public sealed class KnockbackData
{
    public float Distance = 0.25f;
    public bool IsStaticDirection;
    public Vector2 StaticDirection;
    public FlyConfigure FlyConfig = new() { Type = ProjectileFlyType.Straight, Speed = 60f, LockDirection = true, StopAtTarget = true };
}
