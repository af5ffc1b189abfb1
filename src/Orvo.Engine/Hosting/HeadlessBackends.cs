using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Hosting;

/// A window that is never shown: a fixed size that tests may change.
public sealed class HeadlessWindow(int width, int height) : WindowBackend
{
    public override int Width => width;

    public override int Height => height;

    public override bool IsCloseRequested => false;

    /// The density it reports; 0 (none) unless a test sets one.
    public float ReportedDpi { get; set; }

    public override float Dpi => ReportedDpi;

    public void Resize(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
    }
}

/// Draws nothing and counts what it would have drawn: batches (one per texture and shader state run),
/// quads, views, mask passes and the screen-space texts of the frame.
public sealed class HeadlessRenderer : RenderBackend
{
    readonly WindowBackend? _window;
    int _lastBatchQuads;

    public HeadlessRenderer()
    {
    }

    public HeadlessRenderer(WindowBackend window) => _window = window;

    public override bool NeedsPixels => false;

    public override int TargetWidth => _window?.Width ?? 540;

    public override int TargetHeight => _window?.Height ?? 960;

    public int FramesDrawn { get; private set; }

    // Room for a busy screen's frame, so the first frame that draws more than any before it (a popup over the
    // battle) makes none: what a frame costs is measured with this renderer.
    public List<string> TextsThisFrame { get; } = new(256);

    /// The batches of the frame in order: texture, state and quad count.
    public List<(DrawState State, int Quads)> BatchesThisFrame { get; } = new(512);

    /// When set, every vertex of the frame is kept in <see cref="VerticesThisFrame"/> (tests of geometry).
    public bool RecordVertices { get; set; }

    public List<SpriteVertex> VerticesThisFrame { get; } = [];

    public int ViewsThisFrame { get; private set; }

    public int MaskPassesThisFrame { get; private set; }

    protected override void OnBeginFrame(Color clear)
    {
        TextsThisFrame.Clear();
        BatchesThisFrame.Clear();
        VerticesThisFrame.Clear();
        ViewsThisFrame = 0;
        MaskPassesThisFrame = 0;
    }

    protected override void OnBeginView(Rect viewport, Color? clear) => ViewsThisFrame++;

    protected override void OnEndView() { }

    protected override void OnBeginMask(float alphaCutoff) => MaskPassesThisFrame++;

    protected override void OnEndMask() { }

    protected override void OnStateChanged(in DrawState state)
    {
        BatchesThisFrame.Add((state, 0));
        _lastBatchQuads = 0;
    }

    protected override void OnDrawQuads(in DrawState state, ReadOnlySpan<SpriteVertex> vertices)
    {
        _lastBatchQuads += vertices.Length / 4;
        if (RecordVertices)
        {
            foreach (var v in vertices)
                VerticesThisFrame.Add(v);
        }
        BatchesThisFrame[^1] = (state, _lastBatchQuads);
    }

    protected override void OnText(string text) => TextsThisFrame.Add(text);

    protected override void OnEndFrame() => FramesDrawn++;

    /// What a capture of the frame returns; null (nothing was drawn to pixels) unless a test sets a picture.
    public Image? FrameImage { get; set; }

    public override Image? CaptureFrame() => FrameImage;
}
