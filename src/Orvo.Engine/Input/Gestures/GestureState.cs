namespace Orvo.Engine.Input.Gestures;

/// Where a gesture is: waiting (possible), started, running, finished, or given up for this touch.
public enum GestureState
{
    Possible,
    Began,
    Executing,
    Ended,
    Failed,
}
