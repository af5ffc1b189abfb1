using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Engine.UI.Events;

/// The state of the pointer that an event reports; one instance per pointer, reused from event to event (copy
/// what you need to keep). Positions are screen pixels.
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// The movement since the last frame's event.
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// Still a click if released now: pressed here and not dragged.
    public bool EligibleForClick { get; internal set; }

    /// The topmost hit this frame, when there is one.
    public RaycastResult? CurrentRaycast { get; internal set; }

    /// The hit when the pointer went down; null once it is lifted.
    public RaycastResult? PressRaycast { get; internal set; }

    /// The object under the pointer that received enter.
    public SceneObject? PointerEnter { get; internal set; }

    /// The object that took the press (its down or click handler).
    public SceneObject? PointerPress { get; internal set; }

    /// The object that receives the drag events.
    public SceneObject? PointerDrag { get; internal set; }

    /// Set by a handler that consumed the event.
    public bool IsUsed { get; private set; }

    public void Use() => IsUsed = true;

    internal void ResetUsed() => IsUsed = false;
}
