namespace Orvo.Engine.Input.Gestures;

/// What one frame gives the recognizers: the touches (positions in screen pixels, origin bottom left), the pointer,
/// the wheel (notches, positive away from the user), the real time in seconds and the screen's pixels per inch,
/// the unit in which gesture thresholds are given.
public readonly record struct GestureInput(IReadOnlyList<Touch> Touches, Vector2 Pointer, float WheelNotches, double Time, float PixelsPerInch)
{
    /// The touches still down this frame (those that ended or were cancelled are not).
    public int DownCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Touches.Count; i++)
            {
                if (IsDown(Touches[i]))
                    n++;
            }
            return n;
        }
    }

    /// The centre of the touches still down; the pointer when none is.
    public Vector2 Focus
    {
        get
        {
            var sum = Vector2.Zero;
            int n = 0;
            for (int i = 0; i < Touches.Count; i++)
            {
                if (!IsDown(Touches[i]))
                    continue;
                sum += Touches[i].Position;
                n++;
            }
            return n == 0 ? LastFocus : sum / n;
        }
    }

    /// The centre of every touch of the frame, lifted ones included (where a release happened).
    public Vector2 LastFocus
    {
        get
        {
            if (Touches.Count == 0)
                return Pointer;
            var sum = Vector2.Zero;
            for (int i = 0; i < Touches.Count; i++)
                sum += Touches[i].Position;
            return sum / Touches.Count;
        }
    }

    public float Pixels(float inches) => inches * PixelsPerInch;

    public static bool IsDown(Touch t) => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
