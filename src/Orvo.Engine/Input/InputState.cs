using Orvo.Engine.Hosting;

namespace Orvo.Engine.Input;

/// One host's input: the first touch, the mouse wheel and the keys, updated at the start of every frame (input
/// phase) from queued events, whether they come from the window or are injected by a test. Each frame takes
/// events in order until one would overwrite something already seen this frame (a press after a release, a
/// release after a press); the rest wait for the next frame, so a press and release inside one frame are seen
/// as a began frame and then an ended frame, never lost.
public sealed class InputState : IHostService
{
    enum Kind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        PointerCancel,
        Wheel,
        KeyDown,
        KeyUp,
    }

    readonly record struct Event(Kind Kind, Vector2 Value, Key Key);

    readonly Queue<Event> _queue = new();
    readonly HashSet<Key> _held = [];
    readonly HashSet<Key> _down = [];
    readonly HashSet<Key> _up = [];
    bool _touching;
    bool _touchEndedThisFrame;
    TouchPhase _phase;
    Vector2 _position;
    Vector2 _lastPosition;
    Vector2 _start;
    bool _frameHasTouchEdge;

    public InputState()
    {
    }

    public InputState(InputBackend backend) => Backend = backend;

    public InputBackend? Backend { get; set; }

    public void Attach(GameHost host) => host.Loop.Assign(FrameSlot.Input, Update);

    /// 1 while a touch is down or ended this frame, else 0.
    public int TouchCount => _touching || _touchEndedThisFrame ? 1 : 0;

    /// The touch of this frame; throws when <see cref="TouchCount"/> is 0.
    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches this frame");
        return new Touch(0, _phase, _position, _position - _lastPosition, _start);
    }

    /// The pointer's last known position in screen pixels (origin bottom left), touching or not.
    public Vector2 PointerPosition => _position;

    /// Wheel movement this frame, in notches (positive away from the user); stands in for pinch zoom.
    public Vector2 ScrollDelta { get; private set; }

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _down.Contains(key);

    public bool GetKeyUp(Key key) => _up.Contains(key);

    public bool AnyKeyDown => _down.Count > 0;

    public void PointerDown(Vector2 screen) => _queue.Enqueue(new Event(Kind.PointerDown, screen, Key.None));

    public void PointerMove(Vector2 screen) => _queue.Enqueue(new Event(Kind.PointerMove, screen, Key.None));

    public void PointerUp(Vector2 screen) => _queue.Enqueue(new Event(Kind.PointerUp, screen, Key.None));

    /// The platform took the touch away (focus lost): it ends as cancelled.
    public void PointerCancel() => _queue.Enqueue(new Event(Kind.PointerCancel, _position, Key.None));

    public void Wheel(Vector2 notches) => _queue.Enqueue(new Event(Kind.Wheel, notches, Key.None));

    public void KeyDown(Key key) => _queue.Enqueue(new Event(Kind.KeyDown, default, key));

    public void KeyUp(Key key) => _queue.Enqueue(new Event(Kind.KeyUp, default, key));

    void Update()
    {
        Backend?.Poll(this);
        _down.Clear();
        _up.Clear();
        ScrollDelta = Vector2.Zero;
        _lastPosition = _position;
        _touchEndedThisFrame = false;
        _frameHasTouchEdge = false;
        bool moved = false;
        while (_queue.Count > 0)
        {
            var e = _queue.Peek();
            if (!Take(e, ref moved))
                break;
            _queue.Dequeue();
        }
        if (_touching && !_frameHasTouchEdge)
            _phase = moved ? TouchPhase.Moved : TouchPhase.Stationary;
    }

    bool Take(in Event e, ref bool moved)
    {
        switch (e.Kind)
        {
            case Kind.PointerDown:
                if (_frameHasTouchEdge)
                    return false;
                _touching = true;
                _frameHasTouchEdge = true;
                _phase = TouchPhase.Began;
                _position = _lastPosition = _start = e.Value;
                return true;
            case Kind.PointerMove:
                if (_frameHasTouchEdge && !_touching)
                    return false;
                if (e.Value != _position)
                    moved = true;
                _position = e.Value;
                return true;
            case Kind.PointerUp:
            case Kind.PointerCancel:
                if (_frameHasTouchEdge && _phase != TouchPhase.Began)
                    return false;
                if (!_touching)
                    return true;
                if (_frameHasTouchEdge)
                    return false;
                _position = e.Value;
                _touching = false;
                _touchEndedThisFrame = true;
                _frameHasTouchEdge = true;
                _phase = e.Kind == Kind.PointerUp ? TouchPhase.Ended : TouchPhase.Canceled;
                return true;
            case Kind.Wheel:
                ScrollDelta += e.Value;
                return true;
            case Kind.KeyDown:
                if (_up.Contains(e.Key) || _down.Contains(e.Key))
                    return false;
                if (_held.Add(e.Key))
                    _down.Add(e.Key);
                return true;
            case Kind.KeyUp:
                if (_down.Contains(e.Key) || _up.Contains(e.Key))
                    return false;
                if (_held.Remove(e.Key))
                    _up.Add(e.Key);
                return true;
        }
        return true;
    }
}
