using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;

namespace Orvo.Game.Battle.Engine.Controllers;

/// Turns the first finger into gestures on one world object with a 2D collider: touch start and end, tap,
/// double tap, hold, long tap, and a drag with its begin, moves and end. Only a touch that begins on the
/// object (and passes <see cref="CustomHitTestWorld"/>) counts; it is followed wherever it goes until it ends.
/// Times are the frame's scaled seconds; the drag threshold is in screen pixels.
public class SpriteTouchController : Component
{
    // No earlier tap: a first tap right after the scene starts is a single tap, not a double one.
    const float NoTap = float.NegativeInfinity;

    [NonSerialized] bool _isTouching;
    [NonSerialized] float _touchTime;
    [NonSerialized] float _lastTapTime = NoTap;
    [NonSerialized] Vector2 _touchStartPosScreen;
    [NonSerialized] bool _hasDragged;
    [NonSerialized] bool _longTapTriggered;

    /// Converts screen points to world points; the scene's main camera when none.
    [field: SerializeField]
    public Camera? MainCamera { get; set; }

    /// The object's touch area; the first collider on the object when none.
    [field: SerializeField]
    public Collider2D? Collider2D { get; set; }

    /// Carried; not read.
    [field: SerializeField]
    public float TapThreshold { get; set; } = 0.2f;

    /// A tap within this many seconds after the previous tap is a double tap.
    [field: SerializeField]
    public float DoubleTapDelay { get; set; } = 0.3f;

    /// Seconds of holding without dragging after which the long tap fires.
    [field: SerializeField]
    public float LongTapThreshold { get; set; } = 0.8f;

    /// Screen distance from the touch start beyond which the touch becomes a drag.
    [field: SerializeField]
    public float DragThresholdPixels { get; set; } = 20f;

    public event Action? OnTouchStart;
    public event Action? OnTouchEnd;
    public event Action? OnTap;
    public event Action? OnDoubleTap;
    public event Action? OnHold;
    public event Action? OnLongTap;
    public event Action? OnEndDrag;
    public event Action? OnBeginDrag;

    /// Drag moves, with the finger's world position.
    public event Action<Vector2>? OnDrag;

    /// An extra test after the collider's, with the world point; none accepts every point on the collider.
    [NonSerializedProperty]
    public Func<Vector2, bool>? CustomHitTestWorld { get; set; }

    public bool IsTouching => _isTouching;

    public bool HasDragged => _hasDragged;

    protected override void Tick() => HandleTouchInput();

    /// On the collider, and accepted by the custom test when there is one.
    public bool IsTouchingThis(Vector2 worldPos)
    {
        var collider = Collider2D ?? GetComponent<Collider2D>();
        if (collider is null || !collider.OverlapPoint(worldPos))
            return false;
        return CustomHitTestWorld?.Invoke(worldPos) ?? true;
    }

    /// Whether a UI raycast at the screen point hits anything; false without a UI event system.
    public bool IsPointerOverUI(Vector2 screenPos)
    {
        var host = GameHost.CurrentOrNull;
        if (host?.FindService<EventSystem>() is null || host.FindService<UiSystem>() is not { } ui)
            return false;
        return ui.Raycast(screenPos, out _);
    }

    public void HandleTouchInput()
    {
        var input = GameHost.Current.GetService<InputState>();
        if (input.TouchCount == 0)
            return;
        var touch = input.GetTouch(0);
        Handle(touch.Phase, touch.Position);
    }

    /// The same gestures from the primary mouse button; the window reports the button as the first touch,
    /// so this reads the same seam.
    public void HandleMouseInput() => HandleTouchInput();

    void Handle(TouchPhase phase, Vector2 screen)
    {
        var world = ToWorld(screen);
        switch (phase)
        {
            case TouchPhase.Began:
                if (!IsTouchingThis(world))
                    return;
                _touchTime = 0f;
                _isTouching = true;
                _hasDragged = false;
                _longTapTriggered = false;
                _touchStartPosScreen = screen;
                OnTouchStart?.Invoke();
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (_isTouching)
                    Hold(screen, world);
                break;
            case TouchPhase.Ended:
                if (_isTouching)
                    Release(screen);
                break;
            case TouchPhase.Canceled:
                // A cancelled touch ends here, so a later touch that begins elsewhere cannot drive this object.
                if (_isTouching)
                    End(tapAllowed: false, screen);
                break;
        }
    }

    void Hold(Vector2 screen, Vector2 world)
    {
        _touchTime += Time.DeltaTime;
        if (!_hasDragged && Vector2.Distance(_touchStartPosScreen, screen) > DragThresholdPixels)
        {
            _hasDragged = true;
            OnBeginDrag?.Invoke();
            OnDrag?.Invoke(world);
            return;
        }
        if (!_hasDragged)
        {
            if (!_longTapTriggered && _touchTime >= LongTapThreshold)
            {
                _longTapTriggered = true;
                OnLongTap?.Invoke();
            }
            else
            {
                OnHold?.Invoke();
            }
            return;
        }
        OnDrag?.Invoke(world);
    }

    void Release(Vector2 screen) => End(tapAllowed: true, screen);

    void End(bool tapAllowed, Vector2 screen)
    {
        if (_hasDragged)
        {
            OnEndDrag?.Invoke();
        }
        else if (tapAllowed && !_longTapTriggered && !IsPointerOverUI(screen))
        {
            float now = Time.Now;
            if (now - _lastTapTime < DoubleTapDelay)
            {
                OnDoubleTap?.Invoke();
                _lastTapTime = NoTap;
            }
            else
            {
                OnTap?.Invoke();
                _lastTapTime = now;
            }
        }
        OnTouchEnd?.Invoke();
        _isTouching = false;
    }

    Vector2 ToWorld(Vector2 screen)
    {
        var camera = MainCamera ?? Camera.Main;
        if (camera is null)
            return screen;
        var p = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }
}
