namespace Orvo.Engine.Tweening;

/// How a looping tween begins its next pass.
public enum LoopType
{
    /// Every pass starts again from the start value.
    Restart,

    /// Passes alternate forward and backward; each pass is one leg, so 4 loops end where they began.
    Yoyo,

    /// Every pass continues from where the last one ended, adding the change again.
    Incremental,
}
