using Orvo.Engine.Objects;

namespace Orvo.Engine.Tweening;

/// Punch, shake and jump tweens of a transform. Punches and shakes end exactly on the value they started
/// from and default to the Linear ease; jumps end exactly on their end point and use the library's default ease.
public static class TransformEffects
{
    /// Pushes the local position by <paramref name="amount"/> and springs back (vibrato: oscillations;
    /// elasticity 0..1: how far each swing back passes the start).
    public static TweenHandle DoPunchPosition(this Transform t, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false)
    {
        var p = Punch(t, TweenProperty.LocalPosition, amount, duration, vibrato, elasticity);
        p.Snapping = snapping;
        return new TweenHandle(p);
    }

    /// Punches the local Euler angles (degrees).
    public static TweenHandle DoPunchRotation(this Transform t, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(Punch(t, TweenProperty.LocalEuler, amount, duration, vibrato, elasticity));

    /// Punches the local scale.
    public static TweenHandle DoPunchScale(this Transform t, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(Punch(t, TweenProperty.LocalScale, amount, duration, vibrato, elasticity));

    /// Shakes the local position by up to <paramref name="strength"/> on every axis (vibrato: shakes per
    /// second; randomness: degrees of spread of each new direction, 0 to 180).
    public static TweenHandle DoShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        DoShakePosition(t, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static TweenHandle DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var p = Shake(t, TweenProperty.LocalPosition, strength, duration, vibrato, randomness, fadeOut);
        p.Snapping = snapping;
        return new TweenHandle(p);
    }

    /// Shakes the local Euler angles by up to <paramref name="strength"/> degrees on every axis.
    public static TweenHandle DoShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        DoShakeRotation(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static TweenHandle DoShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new(Shake(t, TweenProperty.LocalEuler, strength, duration, vibrato, randomness, fadeOut));

    /// Jumps the world position to <paramref name="end"/>: straight there while rising <paramref name="power"/>
    /// (negative dips) and falling back, <paramref name="jumps"/> times.
    public static TweenHandle DoJump(this Transform t, Vector3 end, float power, int jumps, float duration, bool snapping = false) =>
        Jump(t, TweenProperty.Position, end, power, jumps, duration, snapping);

    /// The same jump in local space.
    public static TweenHandle DoLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration, bool snapping = false) =>
        Jump(t, TweenProperty.LocalPosition, end, power, jumps, duration, snapping);

    static PropertyTween Punch(Transform t, TweenProperty property, Vector3 amount, float duration, int vibrato, float elasticity)
    {
        var p = Tween.NewTransform(t, property, amount, duration);
        Tween.MakePunch(p, vibrato, elasticity);
        return p;
    }

    static PropertyTween Shake(Transform t, TweenProperty property, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var p = Tween.NewTransform(t, property, strength, duration);
        Tween.MakeShake(p, vibrato, randomness, fadeOut);
        return p;
    }

    static TweenHandle Jump(Transform t, TweenProperty property, Vector3 end, float power, int jumps, float duration, bool snapping)
    {
        var p = Tween.NewTransform(t, property, end, duration);
        Tween.MakeJump(p, power, jumps);
        p.Snapping = snapping;
        return new TweenHandle(p);
    }
}
