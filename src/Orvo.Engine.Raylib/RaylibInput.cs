using Orvo.Engine.Input;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// Reads the window's mouse and keyboard once a frame. Keys come from the window's press queue as well as its
/// key states, so a key tapped between two frames still arrives (<see cref="KeyTracker"/>). The mouse buttons
/// have no such queue: the window reports only their state, so a click shorter than one frame (a person's
/// click lasts several) is lost.
internal sealed class RaylibInput : InputBackend
{
    static readonly (Key Key, KeyboardKey Ray)[] Keys = BuildKeys();
    static readonly Dictionary<KeyboardKey, Key> ByRayKey = Keys.ToDictionary(k => k.Ray, k => k.Key);
    readonly KeyTracker _keys = new();
    readonly List<Key> _pressed = [];
    readonly HashSet<Key> _keysDown = [];
    readonly RaylibWindow _window;
    Vector2 _last = new(float.NaN);
    bool _down;

    public RaylibInput(RaylibWindow window) => _window = window;

    // A window still opening has had no input, and its state belongs to the thread opening it.
    public override void Poll(InputState sink)
    {
        if (!_window.IsOpen)
            return;
        var m = Raylib.GetMousePosition();
        var pos = new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed && !_down)
        {
            sink.PointerDown(pos);
            _down = true;
        }
        if (pos != _last)
            sink.PointerMove(pos);
        _last = pos;
        if (released && _down)
        {
            sink.PointerUp(pos);
            _down = false;
        }
        else if (_down && !Raylib.IsWindowFocused())
        {
            sink.PointerCancel();
            _down = false;
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            sink.Wheel(wheel);
        PollKeys(sink);
    }

    void PollKeys(InputState sink)
    {
        _pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (ByRayKey.TryGetValue((KeyboardKey)code, out var key))
                _pressed.Add(key);
        }
        _keysDown.Clear();
        foreach (var (key, ray) in Keys)
        {
            if (Raylib.IsKeyDown(ray))
                _keysDown.Add(key);
        }
        _keys.Update(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pressed), _keysDown, sink);
    }

    static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
            list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++)
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return [.. list];
    }
}
