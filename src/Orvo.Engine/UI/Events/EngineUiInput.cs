/*
 * Adapts InputState to what the UI asks for: a pointer, scrolling, typed characters and editing
 * keys. The keyboard is scanned on the first request in a frame, and TypedCharacters and
 * KeysPressed then share that result in either order. EndFrame must run once per frame, or the old
 * keys would be reported again.
 */
using Orvo.Engine.Input;

namespace Orvo.Engine.UI.Events;

/// The host's own input (the window's mouse and keys, or events a test injects into <see cref="InputState"/>).
public sealed class EngineUiInput(InputState state) : UiInputSource
{
    char[] _typed = new char[16];
    int _typedCount;
    UiKeys _keys;
    /// <summary>
    /// Only a flag: -1 means the keys are still to be read, 0 that they have been.
    /// </summary>
    int _readFrame = -1;

    public override bool HasPointer => true;

    public override Vector2 PointerPosition => state.TouchCount > 0 ? state.GetTouch(0).Position : state.PointerPosition;

    /// <summary>
    /// Only touches are looked at, so a finger that has ended or been cancelled reads as released
    /// while PointerPosition still gives its place.
    /// </summary>
    public override bool IsPressed =>
        state.TouchCount > 0 && state.GetTouch(0).Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public override Vector2 ScrollDelta => state.ScrollDelta;

    /// <summary>
    /// The span looks into a reused buffer, so use it before the next frame's read overwrites it.
    /// </summary>
    public override ReadOnlySpan<char> TypedCharacters
    {
        get
        {
            ReadKeys();
            return _typed.AsSpan(0, _typedCount);
        }
    }

    public override UiKeys KeysPressed
    {
        get
        {
            ReadKeys();
            return _keys;
        }
    }

    public override void EndFrame() => _readFrame = -1;

    // The keyboard only reports keys, so typing is read from the letter, digit and space keys pressed this frame.
    void ReadKeys()
    {
        if (_readFrame == 0)
            return;
        _readFrame = 0;
        _typedCount = 0;
        _keys = UiKeys.None;
        if (!state.AnyKeyDown)
            return;
        bool shift = state.GetKey(Key.LeftShift) || state.GetKey(Key.RightShift);
        // Keys are taken in key order, not the order pressed: B and A going down in one frame give
        // "ab".
        for (var k = Key.A; k <= Key.Z; k++)
        {
            if (state.GetKeyDown(k))
                Append((char)((shift ? 'A' : 'a') + (k - Key.A)));
        }
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            if (state.GetKeyDown(k))
                Append((char)('0' + (k - Key.Digit0)));
        }
        if (state.GetKeyDown(Key.Space))
            Append(' ');
        if (state.GetKeyDown(Key.Backspace))
            _keys |= UiKeys.Backspace;
        if (state.GetKeyDown(Key.Delete))
            _keys |= UiKeys.Delete;
        if (state.GetKeyDown(Key.Enter))
            _keys |= UiKeys.Enter;
        if (state.GetKeyDown(Key.Escape))
            _keys |= UiKeys.Escape;
        if (state.GetKeyDown(Key.Left))
            _keys |= UiKeys.Left;
        if (state.GetKeyDown(Key.Right))
            _keys |= UiKeys.Right;
    }

    void Append(char c)
    {
        // A frame yields at most 37 characters (26 letters, 10 digits, a space), so the buffer
        // stops growing at 64.
        if (_typedCount == _typed.Length)
            Array.Resize(ref _typed, _typed.Length * 2);
        _typed[_typedCount++] = c;
    }
}
