namespace Orvo.Engine.Tweening;

/// How a rotation tween reads its target angles (degrees).
public enum RotateMode
{
    /// Each axis turns the shorter way: its difference is wrapped to within 180 degrees.
    Shortest,

    /// The angles are used as given: 0 to 360 is one whole revolution.
    Beyond360,

    /// The target is the angle at start plus the amount, used unwrapped.
    Relative,

    /// The amount is added as a rotation about the object's own axes.
    AddLocal,

    /// The amount is added as a rotation about the world axes.
    AddWorld,
}
