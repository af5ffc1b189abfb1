/*
 * Builds gesture recognizers from the inspector-style switches in OnBegin and registers them with
 * the host's GestureHost. From then on, each StateUpdated of a recognizer is relayed through the
 * event of its kind, with no filtering by state, so handlers must check State themselves. The
 * recognizers made are also listed, so that disposal can unregister exactly those. The UI test
 * stands apart from this path: it raycasts afresh on each call.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Engine.Input.Gestures;
using Orvo.Engine.UI.Canvases;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core.Input;

/// The scene's gesture hub: it makes the recognizers its switches ask for and passes every state update of each
/// on as a plain event, and it tells whether the pointer is over a UI element.
public sealed class FingerEventSystem : ManualSingletonMono<FingerEventSystem>
{
    /// <summary>
    /// The switches are read only in OnBegin: changing one later neither makes nor removes a
    /// recognizer, and the event of a switch left off stays silent.
    /// </summary>
    public bool tap = true;
    public bool doubleTap;
    public bool pan = true;
    public bool scale = true;
    public bool longPress;
    public bool swipe;
    public bool rotate;
    public bool showTouch;
    /// <summary>
    /// A layer index compared for equality, not a bit mask: 5 matches layer 5 alone.
    /// </summary>
    public int _uiLayer = 5;
    public float _minimumLongPressSeconds = 0.3f;

    [NonSerialized] public TapGesture? _tapGesture;
    [NonSerialized] public TapGesture? _doubleTapGesture;
    [NonSerialized] public PanGesture? _panGesture;
    [NonSerialized] public ScaleGesture? _scaleGesture;
    [NonSerialized] public LongPressGesture? _longPressGesture;
    [NonSerialized] public SwipeGesture? _swipeGesture;
    [NonSerialized] public RotateGesture? _rotateGesture;

    [NonSerialized] readonly List<GestureRecognizer> _made = [];
    [NonSerialized] readonly List<RaycastResult> _hits = [];

    public event Action<GestureRecognizer>? OnTap;
    public event Action<GestureRecognizer>? OnDoubleTap;
    public event Action<GestureRecognizer>? OnPan;
    public event Action<GestureRecognizer>? OnScale;
    public event Action<GestureRecognizer>? OnLongPress;
    public event Action<GestureRecognizer>? OnSwipe;
    public event Action<GestureRecognizer>? OnRotate;

    protected override void OnBegin()
    {
        var gestures = GameHost.Current.GetService<GestureHost>();
        gestures.ShowTouches = showTouch;
        // Each lambda looks up its event when the gesture fires, so handlers subscribed after this
        // point are still called.
        if (tap)
            _tapGesture = Make(new TapGesture(), g => OnTap?.Invoke(g));
        // Two fingers at once, not two taps in a row.
        if (doubleTap)
            _doubleTapGesture = Make(new TapGesture { MinimumNumberOfTouches = 2 }, g => OnDoubleTap?.Invoke(g));
        if (pan)
            _panGesture = Make(new PanGesture { ThresholdUnits = 0.05f }, g => OnPan?.Invoke(g));
        if (scale)
            _scaleGesture = Make(new ScaleGesture(), g => OnScale?.Invoke(g));
        if (longPress)
            _longPressGesture = Make(new LongPressGesture { MinimumDurationSeconds = _minimumLongPressSeconds }, g => OnLongPress?.Invoke(g));
        if (swipe)
            _swipeGesture = Make(new SwipeGesture(), g => OnSwipe?.Invoke(g));
        if (rotate)
            _rotateGesture = Make(new RotateGesture(), g => OnRotate?.Invoke(g));
        foreach (var g in _made)
            gestures.Add(g);
    }

    // The recognizers belong to this scene: a later scene's hub makes its own.
    protected override void OnDispose()
    {
        base.OnDispose();
        // The host may already be gone at disposal; then there is nothing to unregister from and
        // only the list is emptied.
        var gestures = GameHost.CurrentOrNull?.FindService<GestureHost>();
        foreach (var g in _made)
            gestures?.Remove(g);
        _made.Clear();
    }

    /// <summary>
    /// Wires and records the recognizer; it joins the GestureHost only in OnBegin's closing loop.
    /// </summary>
    T Make<T>(T recognizer, Action<GestureRecognizer> handler) where T : GestureRecognizer
    {
        recognizer.StateUpdated += handler;
        _made.Add(recognizer);
        return recognizer;
    }

    /// True when any UI element under the pointer lies on the UI layer.
    public bool IsPointerOverUIObject()
    {
        var host = GameHost.Current;
        // The list is reused between calls, so earlier hits must go first or they could count as
        // current.
        _hits.Clear();
        host.GetService<UiSystem>().RaycastAll(host.GetService<InputState>().PointerPosition, _hits);
        foreach (var hit in _hits)
        {
            if (hit.SceneObject.Layer == _uiLayer)
                return true;
        }
        return false;
    }
}
