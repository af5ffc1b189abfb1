using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Engine.UI.Events;

/// Turns the pointer into UI events for one host, in the input phase of each frame: down, up, click, drag
/// (begin, each move, end, drop), scroll, and enter and exit. Events go to the topmost raycast target under the
/// pointer and bubble up to the nearest object that handles them. Enter and exit fire only while the pointer is
/// pressed (and exit when it lifts), as on a touch screen, so a mouse hovering over a button changes nothing.
public sealed partial class EventSystem : IHostService
{
    GameHost? _host;
    UiSystem? _ui;
    bool _wasPressed;
    bool _hadPointer;

    UiInputSource? _input;

    /// The pointer and keyboard: the host's input unless another source is set.
    public UiInputSource Input
    {
        get => _input ??= new EngineUiInput(_host!.GetService<Orvo.Engine.Input.InputState>());
        set => _input = value;
    }

    /// Drives the UI from code: replaces the input with a <see cref="ManualUiInput"/> (once) and returns it.
    public ManualUiInput ManualInput => Input as ManualUiInput ?? (ManualUiInput)(Input = new ManualUiInput());

    /// How far, in screen pixels, a pressed pointer must move before a drag begins.
    public float DragThresholdPixels { get; set; } = 10f;

    /// The pointer's state, as the last events reported it.
    public PointerEventData Pointer { get; } = new();

    /// Whether the pointer is over a raycast target of any UI canvas, for world gestures to leave such touches alone.
    public bool IsPointerOverUi { get; private set; }

    /// The selected object (the last one pressed that handles selection, an input field for example).
    public SceneObject? Selected { get; private set; }

    /// Switched off, no events are sent and the pointer is never over the UI.
    public bool Enabled { get; set; } = true;

    public void Attach(GameHost host)
    {
        _host = host;
        host.Loop.Assign(FrameSlot.UiEvents, Process);
    }

    /// Makes <paramref name="obj"/> the selected object (null: none), telling the old and the new one.
    public void SetSelected(SceneObject? obj)
    {
        if (obj == Selected)
            return;
        var old = Selected;
        Selected = obj;
        UiEvents.Execute<IDeselectHandler>(old, Pointer, static (h, d) => h.OnDeselect(d));
        UiEvents.Execute<ISelectHandler>(obj, Pointer, static (h, d) => h.OnSelect(d));
    }

    void Process()
    {
        var input = Input;
        try
        {
            if (!Enabled)
            {
                IsPointerOverUi = false;
                return;
            }
            _ui ??= _host!.GetService<UiSystem>();
            // A selection destroyed with its scene is no selection.
            if (Selected is { IsDestroyed: true })
                Selected = null;
            bool has = input.HasPointer;
            bool pressed = has && input.IsPressed;
            var position = has ? input.PointerPosition : Pointer.Position;
            RaycastResult hit = default;
            // A finger lifted this frame is released where it last was.
            bool any = (has || _wasPressed) && _ui.Raycast(position, out hit);
            IsPointerOverUi = any && has;
            Pointer.Delta = _hadPointer && has ? position - Pointer.Position : Vector2.Zero;
            Pointer.Position = position;
            Pointer.CurrentRaycast = any ? hit : null;
            Pointer.ResetUsed();
            var target = any ? hit.SceneObject : null;
            if (pressed && !_wasPressed)
                PressBegin(target, any ? hit : null);
            else if (pressed)
                PressMove(target);
            else if (_wasPressed)
                PressEnd(target);
            _wasPressed = pressed;
            _hadPointer = has;
            var scroll = input.ScrollDelta;
            if (scroll != Vector2.Zero && target is not null)
            {
                Pointer.ScrollDelta = scroll;
                UiEvents.ExecuteHierarchy<IScrollHandler>(target, Pointer, static (h, d) => h.OnScroll(d));
                Pointer.ScrollDelta = Vector2.Zero;
            }
            DeliverText(input);
        }
        finally
        {
            input.EndFrame();
        }
    }

    void DeliverText(UiInputSource input)
    {
        if (!Selected.IsPresent())
            return;
        var typed = input.TypedCharacters;
        var keys = input.KeysPressed;
        if (typed.Length == 0 && keys == UiKeys.None)
            return;
        var components = Selected.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ITextInputHandler h && components[i].IsActiveAndEnabled)
                h.OnTextInput(typed, keys);
        }
    }
}
