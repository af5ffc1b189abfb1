namespace Orvo.Engine.Input.Gestures;

/// A quick touch and release in place. <see cref="MinimumNumberOfTouches"/> touches must be down together at some
/// moment (and no more than <see cref="MaximumNumberOfTouches"/>); it ends, reporting once, when the last lifts.
public sealed class TapGesture : GestureRecognizer
{
    bool _tracking;
    int _peak;
    double _startTime;
    Vector2 _start;

    public int MinimumNumberOfTouches { get; set; } = 1;

    /// 0: the same as the minimum.
    public int MaximumNumberOfTouches { get; set; }

    public float MaximumDurationSeconds { get; set; } = 0.5f;

    /// How far the touch may wander, inches.
    public float ThresholdUnits { get; set; } = 0.25f;

    public override void Update(in GestureInput input)
    {
        Settle();
        int down = input.DownCount;
        if (!_tracking)
        {
            if (down == 0)
                return;
            _tracking = true;
            _peak = 0;
            _startTime = input.Time;
            _start = input.Focus;
        }
        if (State == GestureState.Possible)
        {
            _peak = Math.Max(_peak, down);
            if (Vector2.Distance(input.LastFocus, _start) > input.Pixels(ThresholdUnits) && down > 0
                || input.Time - _startTime > MaximumDurationSeconds)
                Fail();
        }
        if (down > 0)
            return;
        _tracking = false;
        int max = MaximumNumberOfTouches <= 0 ? MinimumNumberOfTouches : MaximumNumberOfTouches;
        if (State == GestureState.Possible && _peak >= MinimumNumberOfTouches && _peak <= max)
            Report(GestureState.Ended, input.LastFocus);
        else
            State = GestureState.Possible;
    }

    public override void Reset()
    {
        base.Reset();
        _tracking = false;
    }
}
