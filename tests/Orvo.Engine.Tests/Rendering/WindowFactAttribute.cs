namespace Orvo.Engine.Tests.Rendering;

/// A test that opens a real (hidden) window: skipped, and reported as skipped, where there is no display.
/// CI runs the tests under a virtual display, so there they run.
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display ($DISPLAY is unset)";
    }
}
