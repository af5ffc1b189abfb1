namespace Orvo.Engine.Input.Gestures;

/// A drag: it begins once the touches have moved <see cref="ThresholdUnits"/> from where they went down, reports
/// each movement while executing (the first one carries the movement that crossed the threshold) and ends when
/// the touches lift.
public sealed class PanGesture : GestureRecognizer
{
    bool _tracking;
    int _count;
    Vector2 _start;
    Vector2 _last;

    public int MinimumNumberOfTouches { get; set; } = 1;

    /// Movement before the pan begins, inches.
    public float ThresholdUnits { get; set; } = 0.2f;

    public override void Update(in GestureInput input)
    {
        Settle();
        int down = input.DownCount;
        if (down < MinimumNumberOfTouches)
        {
            if (State is GestureState.Began or GestureState.Executing)
                Report(GestureState.Ended, input.LastFocus);
            _tracking = false;
            State = State == GestureState.Ended ? State : GestureState.Possible;
            return;
        }
        var focus = input.Focus;
        // A finger added or lifted moves the centre by itself; that jump is not a drag.
        if (!_tracking || down != _count)
        {
            if (State == GestureState.Possible)
                _start = focus;
            _tracking = true;
            _count = down;
            _last = focus;
            return;
        }
        if (State == GestureState.Possible)
        {
            if (Vector2.Distance(focus, _start) < input.Pixels(ThresholdUnits))
                return;
            Report(GestureState.Began, focus);
            _last = _start;
        }
        var delta = focus - _last;
        if (delta == Vector2.Zero)
            return;
        _last = focus;
        Report(GestureState.Executing, focus, delta);
    }

    public override void Reset()
    {
        base.Reset();
        _tracking = false;
    }
}
