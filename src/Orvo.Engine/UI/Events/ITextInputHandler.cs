namespace Orvo.Engine.UI.Events;

/// Told, while selected, of the characters typed and the editing keys pressed this frame. Runs in the input phase.
public interface ITextInputHandler
{
    void OnTextInput(ReadOnlySpan<char> typed, UiKeys keys);
}
