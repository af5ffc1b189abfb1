using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine;

/// The battle's small math helpers: facing angles, the lob curve and normalising with the battle's floor.
public static class Utils
{
    public const float Rad2Deg = 57.29578f;
    public const float Deg2Rad = 0.017453292f;

    /// Vectors at or below this length normalise to zero instead of to a noisy unit vector.
    public const float NormalizeFloor = 0.00001f;

    /// The rotation about the depth axis that faces <paramref name="direction"/>, turned a half circle more for a
    /// mirrored sprite (negative <paramref name="scaleX"/>).
    public static Quaternion RotateToDirection(Vector3 direction, float scaleX)
    {
        float degrees = MathF.Atan2(direction.Y, direction.X) * Rad2Deg;
        if (scaleX < 0f)
            degrees += 180f;
        return AboutZ(degrees);
    }

    /// The angle of a 2D direction in degrees.
    public static float RotateTowards(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Rad2Deg;

    /// The point of a lob at <paramref name="t"/>: the straight blend clamps to the ends, while the arc term uses
    /// t as given (0 at both ends, <paramref name="height"/> halfway, negative beyond).
    public static Vector3 CalculateParabola(Vector3 start, Vector3 end, float height, float t)
    {
        float a = Math.Clamp(t, 0f, 1f);
        var blend = start + (end - start) * a;
        float arc = (1f - 4f * (t - 0.5f) * (t - 0.5f)) * height;
        return new Vector3(blend.X, start.Y + (end.Y - start.Y) * a + arc, blend.Z);
    }

    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Deg2Rad);

    public static Vector2 Normalize(Vector2 v)
    {
        float length = v.Length();
        return length > NormalizeFloor ? v / length : Vector2.Zero;
    }

    public static Vector3 Normalize(Vector3 v)
    {
        float length = v.Length();
        return length > NormalizeFloor ? v / length : Vector3.Zero;
    }

    /// Turns <paramref name="transform"/> about the depth axis to face a 2D direction (unmirrored).
    public static void Face(Transform transform, Vector2 direction) =>
        transform.Rotation = RotateToDirection(new Vector3(direction, 0f), 1f);

    /// The x and y of the transform's right axis.
    public static Vector2 Right2D(Transform transform)
    {
        var right = transform.Right;
        return new Vector2(right.X, right.Y);
    }

    public static Vector2 Position2D(Transform transform)
    {
        var p = transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
