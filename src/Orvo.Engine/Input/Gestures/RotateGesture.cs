/*
 * Tracks the angle of the line between the first two touches down and reports its change per
 * frame. The first frame of a pair only stores the angle; later ones add up turns until the
 * threshold is reached, when Began and Executing are raised in one call. With fewer than two
 * touches down, a running gesture ends and the stored angle is cleared.
 */
namespace Orvo.Engine.Input.Gestures;

/// Two touches turning about their centre; each update reports <see cref="RotationDegrees"/>, the turn since the
/// last update (counter-clockwise positive). It ends when a touch lifts.
public sealed class RotateGesture : GestureRecognizer
{
    float? _lastAngle;
    /// <summary>
    /// Signed sum while waiting to begin, so turns back and forth cancel: 3 then -2 leaves 1.
    /// </summary>
    float _turned;

    public float RotationDegrees { get; private set; }

    /// Turn before the rotation begins, degrees.
    public float ThresholdDegrees { get; set; } = 5f;

    public override void Update(in GestureInput input)
    {
        Settle();
        Vector2 a = default, b = default;
        int count = 0;
        for (int i = 0; i < input.Touches.Count && count < 2; i++)
        {
            if (!GestureInput.IsDown(input.Touches[i]))
                continue;
            if (count++ == 0)
                a = input.Touches[i].Position;
            else
                b = input.Touches[i].Position;
        }
        if (count < 2)
        {
            if (State is GestureState.Began or GestureState.Executing)
            {
                RotationDegrees = 0f;
                Report(GestureState.Ended, input.LastFocus);
            }
            _lastAngle = null;
            _turned = 0f;
            return;
        }
        var d = b - a;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var focus = (a + b) / 2f;
        if (_lastAngle is not { } last)
        {
            _lastAngle = angle;
            return;
        }
        float step = angle - last;
        // Atan2 jumps at 180 degrees, so take the shorter way round: 179 to -179 gives -358, which
        // becomes 2.
        step -= 360f * MathF.Round(step / 360f);
        _lastAngle = angle;
        if (State == GestureState.Possible)
        {
            _turned += step;
            if (MathF.Abs(_turned) < ThresholdDegrees)
                return;
            RotationDegrees = 0f;
            Report(GestureState.Began, focus);
            // The first step carries the whole turn gathered: 3 then 4 degrees report 7.
            step = _turned;
        }
        if (step == 0f)
            return;
        RotationDegrees = step;
        Report(GestureState.Executing, focus);
    }

    public override void Reset()
    {
        base.Reset();
        _lastAngle = null;
        _turned = 0f;
    }
}
