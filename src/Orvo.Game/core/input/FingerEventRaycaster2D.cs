using Orvo.Engine.Input.Gestures;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Input;

/// Gives taps, two-touch taps, long presses and drags to the 2D object under the finger, through the callbacks of
/// its <see cref="FingerEventObjectTrigger"/>. A drag stays with the object it began on.
public class FingerEventRaycaster2D : Component
{
    public delegate void OnTapNullEvent(float screenX, float screenY);

    public delegate bool CompareLayerFunc(int layerA, int layerB);

    public Camera? _cam;
    public FingerEventSystem? _fingerSystem;

    /// Layers the raycast skips (bit n for layer n).
    public int IgnoreLayerMask;

    /// Decides between objects under one point: true when the first layer should win over the second.
    [NonSerialized] public CompareLayerFunc? IsHigherLayerFunc;

    [NonSerialized] FingerEventObjectTrigger? _dragSelection;
    [NonSerialized] FingerEventObjectTrigger? _longPressSelection;
    [NonSerialized] FingerEventSystem? _subscribed;

    /// A tap on no object and not over the UI, with its screen point.
    public event OnTapNullEvent? TapNullEvent;

    protected override void OnActivate()
    {
        _fingerSystem ??= FingerEventSystem.Instance;
        var hub = _fingerSystem;
        if (hub is null)
            return;
        if (hub.tap)
            hub.OnTap += HandleTap;
        if (hub.doubleTap)
            hub.OnDoubleTap += HandleDoubleTap;
        if (hub.pan)
            hub.OnPan += HandlePan;
        if (hub.longPress)
            hub.OnLongPress += HandleLongPress;
        _subscribed = hub;
    }

    protected override void OnDeactivate()
    {
        var hub = _subscribed;
        if (hub is null)
            return;
        hub.OnTap -= HandleTap;
        hub.OnDoubleTap -= HandleDoubleTap;
        hub.OnPan -= HandlePan;
        hub.OnLongPress -= HandleLongPress;
        _subscribed = null;
    }

    /// The trigger under a screen point: the first hit with one, unless the layer hook prefers a later one.
    public virtual FingerEventObjectTrigger? Raycast(float screenX, float screenY)
    {
        if (_cam is null)
            return null;
        var world = _cam.ScreenToWorldPoint(new Vector2(screenX, screenY));
        FingerEventObjectTrigger? candidate = null;
        foreach (var hit in Physics.OverlapPointAll(new Vector2(world.X, world.Y), ~IgnoreLayerMask))
        {
            var trigger = hit.SceneObject.GetComponent<FingerEventObjectTrigger>();
            if (trigger is null)
                continue;
            if (candidate is null || IsHigherLayerFunc?.Invoke(trigger.SceneObject.Layer, candidate.SceneObject.Layer) == true)
                candidate = trigger;
        }
        return candidate;
    }

    /// The given trigger receives the rest of the current drag.
    public void SetDragSelected(FingerEventObjectTrigger? trigger) => _dragSelection = trigger;

    void HandleTap(GestureRecognizer g)
    {
        if (g.State != GestureState.Ended)
            return;
        var trigger = Raycast(g.FocusX, g.FocusY);
        if (trigger is not null)
            FingerEventObjectTrigger.Raise(trigger.onTap, g);
        else if (_subscribed?.IsPointerOverUIObject() != true)
            TapNullEvent?.Invoke(g.FocusX, g.FocusY);
    }

    void HandleDoubleTap(GestureRecognizer g)
    {
        if (g.State == GestureState.Ended && Raycast(g.FocusX, g.FocusY) is { } trigger)
            FingerEventObjectTrigger.Raise(trigger.onDoubleTap, g);
    }

    void HandleLongPress(GestureRecognizer g)
    {
        if (g.State == GestureState.Began)
        {
            var trigger = Raycast(g.FocusX, g.FocusY);
            if (trigger is null)
                return;
            _longPressSelection = trigger;
            FingerEventObjectTrigger.Raise(trigger.onLongPress, g);
        }
        else if (g.State == GestureState.Ended && Raycast(g.FocusX, g.FocusY) is { } trigger && trigger == _longPressSelection)
        {
            FingerEventObjectTrigger.Raise(trigger.onLongPress, g);
        }
    }

    void HandlePan(GestureRecognizer g)
    {
        switch (g.State)
        {
            case GestureState.Began:
                _dragSelection = Raycast(g.FocusX, g.FocusY);
                if (_dragSelection is not null)
                    FingerEventObjectTrigger.Raise(_dragSelection.onPan, g);
                break;
            case GestureState.Executing:
                if (_dragSelection is not null)
                    FingerEventObjectTrigger.Raise(_dragSelection.onPan, g);
                break;
            case GestureState.Ended:
                if (_dragSelection is not null)
                    FingerEventObjectTrigger.Raise(_dragSelection.onPan, g);
                _dragSelection = null;
                break;
        }
    }
}
