using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation;

/// A part's rest values: local position, local Euler angles (degrees) and local scale.
public readonly record struct Pose(Vector3 Position, Vector3 Euler, Vector3 Scale)
{
    public static Pose Of(Transform t) => new(t.LocalPosition, t.LocalEulerAngles, t.LocalScale);

    public void ApplyTo(Transform t)
    {
        t.LocalPosition = Position;
        t.LocalEulerAngles = Euler;
        t.LocalScale = Scale;
    }
}
