using Orvo.Engine.Hosting;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Input.Gestures;

/// The gesture recognizers of one host, fed early in every frame (after the host's input and the UI's events) from the
/// host's touches and wheel, or from <see cref="TouchSource"/> where a platform reports several touches.
public sealed class GestureHost : IHostService
{
    // Thresholds are given in inches; a screen that reports no density counts as a desktop monitor's.
    const float FallbackPixelsPerInch = 96f;
    static readonly Color TouchMark = new(1f, 1f, 1f, 0.45f);

    readonly List<GestureRecognizer> _recognizers = [];
    readonly List<Touch> _touches = [];
    GameHost? _host;
    InputState? _input;

    public void Attach(GameHost host)
    {
        _host = host;
        _input = host.GetService<InputState>();
        host.Loop.Assign(FrameSlot.Gestures, Process);
        host.Loop.Assign(FrameSlot.Overlay, DrawTouches);
    }

    /// Every touch of the frame, when set; otherwise the host's first touch.
    public Func<IReadOnlyList<Touch>>? TouchSource { get; set; }

    /// Draws a mark under every touch down.
    public bool ShowTouches { get; set; }

    public IReadOnlyList<GestureRecognizer> Recognizers => _recognizers;

    /// The touches the recognizers saw this frame.
    public IReadOnlyList<Touch> Touches => _touches;

    public void Add(GestureRecognizer recognizer)
    {
        if (!_recognizers.Contains(recognizer))
            _recognizers.Add(recognizer);
    }

    public void Remove(GestureRecognizer recognizer) => _recognizers.Remove(recognizer);

    void Process()
    {
        var input = _input!;
        _touches.Clear();
        if (TouchSource?.Invoke() is { } touches)
            _touches.AddRange(touches);
        else if (input.TouchCount > 0)
            _touches.Add(input.GetTouch(0));
        float dpi = _host!.Window.Dpi;
        var frame = new GestureInput(_touches, input.PointerPosition, input.ScrollDelta.Y, _host.Clock.RealTimeSinceStart, dpi > 0f ? dpi : FallbackPixelsPerInch);
        // A recognizer's listener may add or remove recognizers; the frame goes to those present when it began.
        int count = _recognizers.Count;
        for (int i = 0; i < count && i < _recognizers.Count; i++)
            _recognizers[i].Update(frame);
    }

    void DrawTouches()
    {
        if (!ShowTouches)
            return;
        var r = _host!.Renderer;
        foreach (var t in _touches)
        {
            if (GestureInput.IsDown(t))
                r.FillRect(new Mathematics.Rect(t.Position.X - 14f, t.Position.Y - 14f, 28f, 28f), TouchMark);
        }
    }
}
