using Orvo.Engine.Hosting;

namespace Orvo.Engine.Timing;

/// The current host's clock. Every member reads the host that is running now, so two hosts never share time.
public static class Time
{
    static Clock Clock => GameHost.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// Scaled seconds since start, at the start of this frame.
    public static float Now => (float)Clock.Time;

    public static double NowAsDouble => Clock.Time;

    public static float UnscaledNow => (float)Clock.UnscaledTime;

    public static float RealTimeSinceStart => (float)Clock.RealTimeSinceStart;

    public static int FrameCount => Clock.FrameCount;

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
