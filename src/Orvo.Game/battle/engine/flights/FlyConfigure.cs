namespace Orvo.Game.Battle.Engine.Flights;

/// Flight settings, shared by projectiles, bounces, splits and knockbacks. Speeds are data values: the straight
/// flights and the boomerang move Speed x 0.05 units per second, the arcs take Speed x 0.05 as progress per
/// second, the homing flight moves Speed units per second.
[Serializable]
public sealed class FlyConfigure
{
    public ProjectileFlyType Type = ProjectileFlyType.Straight;

    /// Straight flights end at the target point.
    public bool StopAtTarget;

    public float Speed = 200f;

    /// The transform is not turned to face its motion.
    public bool LockDirection;

    /// The boomerang hides its weapon while it is out.
    public bool DisableSpawner;

    public float ArcHeightY = 3f;
    public float ArcSlowDuration;
    public float ArcSlowPercentSpeed;

    /// Boomerang spin in degrees per second; 0 or less is none.
    public float SpinSpeed = 720f;

    /// The straight direction after an arc-then-straight lob.
    public Vector2 ArcContinueDirect;

    public float BoomerangExtraDistance;
    public float BoomerangWaitAtPeak;

    public bool IsArcFly => Type is ProjectileFlyType.Arc or ProjectileFlyType.ArcFollowTarget or ProjectileFlyType.ArcThenStraight;
    public bool IsArcThenStraight => Type == ProjectileFlyType.ArcThenStraight;
    public bool IsBoomerang => Type == ProjectileFlyType.Boomerang;
}
