namespace Orvo.Engine.Hosting;

/// The window (or its stand-in): size, density and the close request.
public abstract class WindowBackend : IDisposable
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    /// Dots per inch; 0 when unknown (callers fall back to their own default).
    public virtual float Dpi => 0f;

    public abstract bool IsCloseRequested { get; }

    /// Reads the platform's pending events; runs first in every frame.
    public virtual void PollEvents() { }

    public virtual void Dispose() { }
}
