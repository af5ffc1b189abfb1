namespace Orvo.Engine.Input.Gestures;

/// A pinch: two touches moving apart or together, each update reporting <see cref="ScaleMultiplier"/>, the change
/// of their distance since the last update (above 1 when they spread). A mouse wheel stands in for it: each frame
/// of wheel movement is one pinch step of <see cref="WheelStep"/> per notch at the pointer, and the pinch ends in
/// the first frame without wheel movement.
public sealed class ScaleGesture : GestureRecognizer
{
    float _lastDistance;
    bool _byWheel;

    public float ScaleMultiplier { get; private set; } = 1f;

    /// The multiplier of one wheel notch away from the user.
    public float WheelStep { get; set; } = 1.15f;

    /// Change of distance before the pinch begins, inches.
    public float ThresholdUnits { get; set; } = 0.15f;

    public override void Update(in GestureInput input)
    {
        Settle();
        if (input.DownCount >= 2 && !_byWheel)
            UpdateTouches(input);
        else
            UpdateWheel(input);
    }

    void UpdateTouches(in GestureInput input)
    {
        var (a, b) = FirstTwoDown(input);
        float distance = Vector2.Distance(a, b);
        var focus = (a + b) / 2f;
        if (State == GestureState.Possible)
        {
            if (_lastDistance <= 0f)
            {
                _lastDistance = distance;
                return;
            }
            if (MathF.Abs(distance - _lastDistance) < input.Pixels(ThresholdUnits))
                return;
            ScaleMultiplier = 1f;
            Report(GestureState.Began, focus);
        }
        ScaleMultiplier = _lastDistance > 0f ? distance / _lastDistance : 1f;
        _lastDistance = distance;
        if (ScaleMultiplier != 1f)
            Report(GestureState.Executing, focus);
    }

    void UpdateWheel(in GestureInput input)
    {
        bool pinching = State is GestureState.Began or GestureState.Executing;
        if (input.WheelNotches == 0f)
        {
            bool wasWheel = _byWheel;
            _lastDistance = 0f;
            _byWheel = false;
            if (!pinching)
                return;
            ScaleMultiplier = 1f;
            Report(GestureState.Ended, wasWheel ? input.Pointer : input.LastFocus);
            return;
        }
        if (!pinching)
        {
            _byWheel = true;
            ScaleMultiplier = 1f;
            Report(GestureState.Began, input.Pointer);
        }
        ScaleMultiplier = MathF.Pow(WheelStep, input.WheelNotches);
        Report(GestureState.Executing, input.Pointer);
    }

    static (Vector2, Vector2) FirstTwoDown(in GestureInput input)
    {
        Vector2? first = null;
        for (int i = 0; i < input.Touches.Count; i++)
        {
            if (!GestureInput.IsDown(input.Touches[i]))
                continue;
            if (first is null)
                first = input.Touches[i].Position;
            else
                return (first.Value, input.Touches[i].Position);
        }
        return (first ?? input.Pointer, first ?? input.Pointer);
    }

    public override void Reset()
    {
        base.Reset();
        _lastDistance = 0f;
        _byWheel = false;
        ScaleMultiplier = 1f;
    }
}
