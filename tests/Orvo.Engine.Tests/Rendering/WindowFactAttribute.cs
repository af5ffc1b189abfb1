namespace Orvo.Engine.Tests.Rendering;

/// A test that opens a real (hidden) window: skipped, and reported as skipped, where there is no display.
/// CI runs the tests under a virtual display, so there they run.
public sealed class WindowFactAttribute : FactAttribute
{
    /// The test collection of every class with window tests: the library holds one window per process, so they
    /// never run side by side.
    public const string Collection = "window";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display ($DISPLAY is unset)";
    }
}
