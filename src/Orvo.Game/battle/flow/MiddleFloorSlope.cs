using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Flow;

/// A sloped stretch of the battlefield's floor between two points: the floor's height at an x along it.
public sealed class MiddleFloorSlope : Component
{
    [SerializeField] internal Transform? _pointA;
    [SerializeField] internal Transform? _pointB;

    Vector3 A => (_pointA ?? throw new InvalidOperationException("MiddleFloorSlope needs its point A")).Position;

    Vector3 B => (_pointB ?? throw new InvalidOperationException("MiddleFloorSlope needs its point B")).Position;

    /// Whether x lies between the two ends, both included.
    public bool IsWithinXRange(float x)
    {
        float a = A.X, b = B.X;
        return Math.Min(a, b) <= x && x <= Math.Max(a, b);
    }

    /// The floor's y at x; beyond an end it keeps that end's height, and an upright segment stays at A's.
    public float GetYAtX(float x)
    {
        var a = A;
        var b = B;
        float t = b.X == a.X ? 0f : Math.Clamp((x - a.X) / (b.X - a.X), 0f, 1f);
        return a.Y + (b.Y - a.Y) * t;
    }
}
