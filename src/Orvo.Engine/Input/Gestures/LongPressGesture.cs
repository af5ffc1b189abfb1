namespace Orvo.Engine.Input.Gestures;

/// A touch held in place: it begins once held <see cref="MinimumDurationSeconds"/> without wandering
/// <see cref="ThresholdUnits"/>, reports movement while executing, and ends when the touch lifts.
public sealed class LongPressGesture : GestureRecognizer
{
    bool _tracking;
    double _startTime;
    Vector2 _start;
    Vector2 _last;

    public float MinimumDurationSeconds { get; set; } = 0.6f;

    /// How far the touch may wander before the press begins, inches.
    public float ThresholdUnits { get; set; } = 0.35f;

    public override void Update(in GestureInput input)
    {
        Settle();
        int down = input.DownCount;
        if (down == 0)
        {
            if (State is GestureState.Began or GestureState.Executing)
                Report(GestureState.Ended, input.LastFocus);
            else
                State = GestureState.Possible;
            _tracking = false;
            return;
        }
        var focus = input.Focus;
        if (!_tracking)
        {
            _tracking = true;
            _startTime = input.Time;
            _start = _last = focus;
            return;
        }
        if (State == GestureState.Possible)
        {
            if (Vector2.Distance(focus, _start) > input.Pixels(ThresholdUnits))
            {
                Fail();
                return;
            }
            if (input.Time - _startTime < MinimumDurationSeconds)
                return;
            _last = focus;
            Report(GestureState.Began, focus);
            return;
        }
        if (State is GestureState.Began or GestureState.Executing && focus != _last)
        {
            var delta = focus - _last;
            _last = focus;
            Report(GestureState.Executing, focus, delta);
        }
    }

    public override void Reset()
    {
        base.Reset();
        _tracking = false;
    }
}
