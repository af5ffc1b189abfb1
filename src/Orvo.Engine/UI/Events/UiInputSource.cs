namespace Orvo.Engine.UI.Events;

/// Editing keys the UI reacts to, as flags of the keys pressed in one frame.
[Flags]
public enum UiKeys
{
    None = 0,
    Backspace = 1,
    Delete = 2,
    Enter = 4,
    Escape = 8,
    Left = 16,
    Right = 32,
    Home = 64,
    End = 128,
}

/// Where the event system reads the pointer and the keyboard from, once a frame in the input phase. Positions
/// are screen pixels, origin bottom left, y up.
public abstract class UiInputSource
{
    /// False while there is no pointer on the screen (a touch screen between touches).
    public abstract bool HasPointer { get; }

    public abstract Vector2 PointerPosition { get; }

    public abstract bool IsPressed { get; }

    /// The wheel this frame, in lines (positive: away from the user).
    public virtual Vector2 ScrollDelta => Vector2.Zero;

    /// Characters typed this frame.
    public virtual ReadOnlySpan<char> TypedCharacters => [];

    public virtual UiKeys KeysPressed => UiKeys.None;

    /// Runs after the event system has read the frame's input.
    public virtual void EndFrame() { }
}
