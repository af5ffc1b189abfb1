using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Events;

namespace Orvo.Game.UI.Widgets;

/// Raises <see cref="onLongPress"/> once when its UI element has been held down longer than
/// <see cref="durationThreshold"/> seconds of game time; releasing or leaving it earlier raises nothing.
public sealed class UILongPressEventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float durationThreshold = 1f;
    [NonSerialized] public UiEvent onLongPress = new();
    [NonSerialized] public bool isPointerDown;
    [NonSerialized] public bool longPressTriggered;
    [NonSerialized] public float timePressStarted;

    /// How far the current press is toward its threshold, 0 to 1 (0 when nothing is held).
    public float Progress => isPointerDown && !longPressTriggered && durationThreshold > 0f ? Math.Clamp((Time.Now - timePressStarted) / durationThreshold, 0f, 1f) : 0f;

    protected override void Tick()
    {
        if (isPointerDown && !longPressTriggered && Time.Now - timePressStarted > durationThreshold)
        {
            longPressTriggered = true;
            onLongPress.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        timePressStarted = Time.Now;
        isPointerDown = true;
        longPressTriggered = false;
    }

    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerExit(PointerEventData eventData) => isPointerDown = false;
}
