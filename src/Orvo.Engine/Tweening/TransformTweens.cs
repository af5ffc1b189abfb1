using Orvo.Engine.Objects;

namespace Orvo.Engine.Tweening;

/// Move, rotate and scale tweens of a transform, from the value at start to the given end over
/// <c>duration</c> seconds. Each targets the transform (kill by target; stops when its object is destroyed).
/// Single-axis tweens leave the other axes to whatever else moves them.
public static class TransformTweens
{
    public static TweenHandle DoMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Make(t, TweenProperty.Position, end, duration, PropertyTween.AllAxes, snapping);

    public static TweenHandle DoMoveX(this Transform t, float x, float duration, bool snapping = false) =>
        Make(t, TweenProperty.Position, new Vector3(x, 0f, 0f), duration, 0b001, snapping);

    public static TweenHandle DoMoveY(this Transform t, float y, float duration, bool snapping = false) =>
        Make(t, TweenProperty.Position, new Vector3(0f, y, 0f), duration, 0b010, snapping);

    public static TweenHandle DoMoveZ(this Transform t, float z, float duration, bool snapping = false) =>
        Make(t, TweenProperty.Position, new Vector3(0f, 0f, z), duration, 0b100, snapping);

    public static TweenHandle DoLocalMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Make(t, TweenProperty.LocalPosition, end, duration, PropertyTween.AllAxes, snapping);

    public static TweenHandle DoLocalMoveX(this Transform t, float x, float duration, bool snapping = false) =>
        Make(t, TweenProperty.LocalPosition, new Vector3(x, 0f, 0f), duration, 0b001, snapping);

    public static TweenHandle DoLocalMoveY(this Transform t, float y, float duration, bool snapping = false) =>
        Make(t, TweenProperty.LocalPosition, new Vector3(0f, y, 0f), duration, 0b010, snapping);

    public static TweenHandle DoLocalMoveZ(this Transform t, float z, float duration, bool snapping = false) =>
        Make(t, TweenProperty.LocalPosition, new Vector3(0f, 0f, z), duration, 0b100, snapping);

    /// World rotation to Euler angles in degrees; see <see cref="RotateMode"/> for how the angles are read.
    public static TweenHandle DoRotate(this Transform t, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(t, TweenProperty.Euler, endAngles, duration, mode);

    /// Local rotation to Euler angles in degrees; (0, 0, z) also brings x and y to 0.
    public static TweenHandle DoLocalRotate(this Transform t, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(t, TweenProperty.LocalEuler, endAngles, duration, mode);

    public static TweenHandle DoScale(this Transform t, Vector3 end, float duration) =>
        Make(t, TweenProperty.LocalScale, end, duration, PropertyTween.AllAxes, false);

    public static TweenHandle DoScale(this Transform t, float uniform, float duration) =>
        Make(t, TweenProperty.LocalScale, new Vector3(uniform), duration, PropertyTween.AllAxes, false);

    public static TweenHandle DoScaleX(this Transform t, float x, float duration) =>
        Make(t, TweenProperty.LocalScale, new Vector3(x, 0f, 0f), duration, 0b001, false);

    public static TweenHandle DoScaleY(this Transform t, float y, float duration) =>
        Make(t, TweenProperty.LocalScale, new Vector3(0f, y, 0f), duration, 0b010, false);

    public static TweenHandle DoScaleZ(this Transform t, float z, float duration) =>
        Make(t, TweenProperty.LocalScale, new Vector3(0f, 0f, z), duration, 0b100, false);

    /// Kills every tween targeting this transform (values stay unless <paramref name="complete"/>).
    public static int DoKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);

    static TweenHandle Make(Transform t, TweenProperty property, Vector3 end, float duration, int mask, bool snapping)
    {
        var p = Tween.NewTransform(t, property, end, duration, mask);
        p.Snapping = snapping;
        return new TweenHandle(p);
    }

    static TweenHandle Rotate(Transform t, TweenProperty property, Vector3 end, float duration, RotateMode mode)
    {
        var p = Tween.NewTransform(t, property, end, duration);
        p.RotateMode = mode;
        return new TweenHandle(p);
    }
}
