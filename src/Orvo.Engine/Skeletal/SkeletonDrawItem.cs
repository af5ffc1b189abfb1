using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// One picture of a posed skeleton, ready for the render pass: items come in draw order (back first).
/// <see cref="World"/> maps the attachment's own space (units, origin at the picture's pivot, y up) to world
/// space; <see cref="Local"/> maps it to the skeleton object's space (for drawing inside a UI canvas).
/// <see cref="Color"/> is the skeleton's tint times the slot's colour.
public readonly record struct SkeletonDrawItem(
    string SlotName,
    string SpriteName,
    Vector2 Size,
    Vector2 Pivot,
    Matrix3x2 Local,
    Matrix3x2 World,
    Color Color,
    float FlashAmount)
{
    /// The picture's corners in world space: lower-left, lower-right, upper-right, upper-left (before mirroring).
    public (Vector2 LowerLeft, Vector2 LowerRight, Vector2 UpperRight, Vector2 UpperLeft) WorldCorners
    {
        get
        {
            float left = -Pivot.X * Size.X, right = left + Size.X;
            float bottom = -Pivot.Y * Size.Y, top = bottom + Size.Y;
            return (Vector2.Transform(new Vector2(left, bottom), World), Vector2.Transform(new Vector2(right, bottom), World),
                Vector2.Transform(new Vector2(right, top), World), Vector2.Transform(new Vector2(left, top), World));
        }
    }

    public Vector2 WorldPosition => World.Translation;
}
