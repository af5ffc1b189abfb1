namespace Orvo.Engine.Tweening;

/// Which clock advances a tween and in which frame phase.
public enum UpdateKind
{
    /// Scaled game time, in the tween phase after routines and async continuations (the default).
    Scaled,

    /// Real time that ignores the time scale (screens animate while the game is paused), tween phase.
    Unscaled,

    /// Scaled time, after the late ticks.
    Late,

    /// Unscaled time, after the late ticks.
    LateUnscaled,

    /// Only <see cref="Tween.ManualUpdate"/> advances it.
    Manual,
}
