namespace Orvo.Engine.Navigation;

/// How hard a <see cref="NavAgent"/> keeps apart from other agents. Every level but <see cref="None"/> separates
/// agents the same way on the open field; the levels exist so callers can name the quality they want.
public enum ObstacleAvoidanceType
{
    None = 0,
    LowQuality = 1,
    MediumQuality = 2,
    GoodQuality = 3,
    HighQuality = 4,
}
