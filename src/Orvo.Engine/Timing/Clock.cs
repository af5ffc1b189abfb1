namespace Orvo.Engine.Timing;

/// One host's time. The host advances it once at the start of every frame.
public sealed class Clock
{
    float _timeScale = 1f;

    /// Scaled seconds of this frame: the real delta, capped at <see cref="MaximumDeltaTime"/>, times the scale.
    public float DeltaTime { get; private set; }

    /// Real seconds of this frame, capped at <see cref="MaximumDeltaTime"/>, ignoring the time scale.
    public float UnscaledDeltaTime { get; private set; }

    /// Global time scale (battle speed). 0 freezes scaled time; negative values are refused.
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative") : value;
    }

    /// Scaled seconds since start, at the start of this frame (this frame's delta included).
    public double Time { get; private set; }

    /// Unscaled seconds since start, at the start of this frame.
    public double UnscaledTime { get; private set; }

    /// Real seconds since start, uncapped: what a wall clock would say.
    public double RealTimeSinceStart { get; private set; }

    /// Frames started so far; the first frame is 1.
    public int FrameCount { get; private set; }

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int TargetFrameRate { get; set; } = 60;

    // Deltas are floats summed into doubles: 25 frames of 0.02 s fall a hair short of 0.5 s. Waits compare
    // with this slack so that a wait ends in the frame a person would expect.
    internal const double WaitSlack = 1e-5;

    /// Starts a frame of <paramref name="realDelta"/> real seconds; <paramref name="scaledDelta"/> overrides the
    /// scaled delta (tests drive the two clocks apart with it).
    internal void BeginFrame(float realDelta, float? scaledDelta = null)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
            realDelta = 0f;
        FrameCount++;
        RealTimeSinceStart += realDelta;
        float capped = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = capped;
        UnscaledTime += capped;
        DeltaTime = scaledDelta ?? capped * _timeScale;
        Time += DeltaTime;
    }
}
