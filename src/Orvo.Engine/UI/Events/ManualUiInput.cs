using System.Text;

namespace Orvo.Engine.UI.Events;

/// Input that code drives: tests, scripted demos, and the headless host. Each change takes effect at the next
/// frame's input phase; scrolls, typed text and keys last one frame.
public sealed class ManualUiInput : UiInputSource
{
    readonly StringBuilder _typed = new();
    char[] _typedFrame = new char[16];
    int _typedCount;
    bool _hasPointer;
    Vector2 _position;
    bool _pressed;
    Vector2 _scroll;
    UiKeys _keys;

    public override bool HasPointer => _hasPointer;

    public override Vector2 PointerPosition => _position;

    public override bool IsPressed => _pressed;

    public override Vector2 ScrollDelta => _scroll;

    public override ReadOnlySpan<char> TypedCharacters
    {
        get
        {
            if (_typed.Length > 0)
            {
                if (_typedFrame.Length < _typed.Length)
                    _typedFrame = new char[_typed.Length * 2];
                _typed.CopyTo(0, _typedFrame, _typed.Length);
                _typedCount = _typed.Length;
                _typed.Clear();
            }
            return _typedFrame.AsSpan(0, _typedCount);
        }
    }

    public override UiKeys KeysPressed => _keys;

    public void Press(Vector2 screen)
    {
        _hasPointer = true;
        _position = screen;
        _pressed = true;
    }

    public void MoveTo(Vector2 screen)
    {
        _hasPointer = true;
        _position = screen;
    }

    /// Lifts the pointer where it is; with <paramref name="lift"/> the pointer also leaves the screen, as a finger does.
    public void Release(bool lift = false)
    {
        _pressed = false;
        if (lift)
            _hasPointer = false;
    }

    public void Scroll(Vector2 lines) => _scroll += lines;

    public void Type(string text) => _typed.Append(text);

    public void PressKeys(UiKeys keys) => _keys |= keys;

    public override void EndFrame()
    {
        _scroll = Vector2.Zero;
        _keys = UiKeys.None;
        _typedCount = 0;
        // Typing that nobody was selected to receive is gone, as on a keyboard.
        _typed.Clear();
    }
}
