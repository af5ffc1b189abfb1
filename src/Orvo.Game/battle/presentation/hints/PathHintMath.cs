using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Hints;

static class PathHintMath
{
    /// Turns the transform so its right axis points along the direction; no direction, no turn.
    public static void FaceRight(Transform transform, Vector3 direction)
    {
        if (direction.LengthSquared() <= 0f)
            return;
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));
    }

    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        return delta.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(delta);
    }
}
