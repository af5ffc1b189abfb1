namespace Orvo.Engine.Input.Gestures;

/// Which way a swipe went, by its larger axis.
public enum SwipeDirection
{
    Left,
    Right,
    Down,
    Up,
}

/// A quick flick: a touch that travels <see cref="MinimumDistanceUnits"/> within
/// <see cref="MaximumDurationSeconds"/>; it reports once, ended, when the touch lifts.
public sealed class SwipeGesture : GestureRecognizer
{
    bool _tracking;
    double _startTime;
    Vector2 _start;

    public float MinimumDistanceUnits { get; set; } = 0.5f;

    public float MaximumDurationSeconds { get; set; } = 0.5f;

    public SwipeDirection Direction { get; private set; }

    public override void Update(in GestureInput input)
    {
        Settle();
        if (input.DownCount > 0)
        {
            if (!_tracking)
            {
                _tracking = true;
                _startTime = input.Time;
                _start = input.Focus;
            }
            return;
        }
        if (!_tracking)
            return;
        _tracking = false;
        var move = input.LastFocus - _start;
        if (move.Length() < input.Pixels(MinimumDistanceUnits) || input.Time - _startTime > MaximumDurationSeconds)
            return;
        Direction = MathF.Abs(move.X) >= MathF.Abs(move.Y)
            ? move.X < 0f ? SwipeDirection.Left : SwipeDirection.Right
            : move.Y < 0f ? SwipeDirection.Down : SwipeDirection.Up;
        Report(GestureState.Ended, input.LastFocus, move);
    }

    public override void Reset()
    {
        base.Reset();
        _tracking = false;
    }
}
