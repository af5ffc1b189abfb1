namespace Orvo.Engine.Input;

/// Where a touch is in its life during one frame.
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
