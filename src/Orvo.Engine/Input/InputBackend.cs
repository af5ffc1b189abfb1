namespace Orvo.Engine.Input;

/// A source of raw input: once a frame, in the input phase, it reports what happened since the last frame
/// as events, in the order they happened, to <see cref="InputState"/>.
public abstract class InputBackend
{
    public abstract void Poll(InputState sink);
}
