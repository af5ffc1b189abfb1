using Orvo.Engine.Assets;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

/// Where a frame is drawn. Coordinates are target pixels with the origin at the bottom left and y up; a backend
/// converts to its own. A frame is: <see cref="BeginFrame"/>, then views (one per camera) each optionally
/// preceded by a mask pass, quads in submission order, then <see cref="EndFrame"/>. Outside a view the
/// whole target is the view, which the screen-space helpers <see cref="FillRect"/> and <see cref="DrawText"/> use.
public abstract class RenderBackend
{
    DrawState? _current;

    /// Batches handed to the target since the frame began: a new one starts whenever the texture or the
    /// sprite shader's state changes.
    public int DrawCallsThisFrame { get; protected set; }

    /// Quads submitted since the frame began.
    public int QuadsThisFrame { get; protected set; }

    /// False when the backend never samples pixels (headless): atlases then skip rasterising.
    public abstract bool NeedsPixels { get; }

    /// The size in pixels of what is drawn into (the window).
    public abstract int TargetWidth { get; }

    public abstract int TargetHeight { get; }

    /// The shader capability as ten times the shading model (35 for 3.5); 0 when the backend cannot tell.
    public virtual int GraphicsShaderLevel => 0;

    /// Graphics memory in MB; 0 when the backend cannot tell.
    public virtual int GraphicsMemoryMB => 0;

    public void BeginFrame(Color clear)
    {
        DrawCallsThisFrame = 0;
        QuadsThisFrame = 0;
        _current = null;
        OnBeginFrame(clear);
        _appliedView = WholeTarget;
        _wholePending = false;
    }

    protected abstract void OnBeginFrame(Color clear);

    Rect WholeTarget => new(0f, 0f, TargetWidth, TargetHeight);

    // Switching views costs the target a flush, so a view is applied only when it differs from the one in force,
    // and going back to the whole target waits until something is drawn there.
    Rect _appliedView;
    bool _wholePending;

    /// Limits drawing to <paramref name="viewport"/> (target pixels), clearing it first when <paramref name="clear"/> is set.
    public void BeginView(Rect viewport, Color? clear)
    {
        _wholePending = false;
        if (viewport == _appliedView && clear is null)
            return;
        _current = null;
        _appliedView = viewport;
        OnBeginView(viewport, clear);
    }

    protected abstract void OnBeginView(Rect viewport, Color? clear);

    /// Back to the whole target, from the next thing drawn on.
    public void EndView() => _wholePending = true;

    protected abstract void OnEndView();

    void ApplyPendingView()
    {
        if (!_wholePending)
            return;
        _wholePending = false;
        var whole = WholeTarget;
        if (_appliedView == whole)
            return;
        _current = null;
        _appliedView = whole;
        OnEndView();
    }

    /// Quads between this and <see cref="EndMask"/> write the mask of the current view (their alpha above
    /// <paramref name="alphaCutoff"/>) instead of colour; the mask starts empty.
    public void BeginMask(float alphaCutoff)
    {
        ApplyPendingView();
        _current = null;
        OnBeginMask(alphaCutoff);
    }

    protected abstract void OnBeginMask(float alphaCutoff);

    public void EndMask()
    {
        _current = null;
        OnEndMask();
    }

    protected abstract void OnEndMask();

    /// Draws quads (four vertices each, corners in order bottom left, bottom right, top right, top left).
    public void DrawQuads(in DrawState state, ReadOnlySpan<SpriteVertex> vertices)
    {
        if (vertices.Length < 4)
            return;
        ApplyPendingView();
        if (_current is not { } cur || cur != state)
        {
            DrawCallsThisFrame++;
            _current = state;
            OnStateChanged(state);
        }
        QuadsThisFrame += vertices.Length / 4;
        OnDrawQuads(state, vertices);
    }

    protected virtual void OnStateChanged(in DrawState state) { }

    /// Starts making this backend's copy of <paramref name="texture"/> ahead of its first draw, off the drawing
    /// thread where the backend can; callable from any thread. Nothing happens on a backend that needs no pixels.
    /// <paramref name="forFirstFrame"/> false leaves it until the first frame is shown: a page no opening screen
    /// draws, whose copy would only slow that frame.
    public virtual void Prepare(Texture texture, bool forFirstFrame = true) { }

    protected abstract void OnDrawQuads(in DrawState state, ReadOnlySpan<SpriteVertex> vertices);

    public void EndFrame()
    {
        ApplyPendingView();
        OnEndFrame();
    }

    protected abstract void OnEndFrame();

    /// Whether every finished frame is kept for <see cref="CaptureFrame"/>. A window backend reads each frame back
    /// while this is set, so set it only for as long as captures are wanted, and before the frame to capture.
    public bool KeepsFrames { get; set; }

    /// The last finished frame kept (see <see cref="KeepsFrames"/>); null (with an error line) when this backend
    /// has no pixels or kept none.
    public abstract Image? CaptureFrame();

    /// Writes the last finished frame as a PNG; false (with an error line) when this backend cannot.
    public virtual bool SaveScreenshot(string path)
    {
        var image = CaptureFrame();
        if (image is null)
        {
            Log.Error($"Screenshot needs a window: {path} was not written");
            return false;
        }
        return image.SavePng(path);
    }

    readonly SpriteVertex[] _rectQuad = new SpriteVertex[4];

    /// A filled rectangle in target pixels, over whatever was drawn before.
    public void FillRect(Rect rect, Color color)
    {
        uint c = SpriteVertex.Pack(color);
        _rectQuad[0] = new(new(rect.XMin, rect.YMin), new(0f, 1f), c);
        _rectQuad[1] = new(new(rect.XMax, rect.YMin), new(1f, 1f), c);
        _rectQuad[2] = new(new(rect.XMax, rect.YMax), new(1f, 0f), c);
        _rectQuad[3] = new(new(rect.XMin, rect.YMax), new(0f, 0f), c);
        DrawQuads(new DrawState(Texture.White), _rectQuad);
    }

    /// One line of text in the default font, <paramref name="size"/> pixels per em, with the bottom of its line
    /// box at <paramref name="position"/> (target pixels).
    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        OnText(text);
        var font = Font.Default;
        if (font is null)
            return;
        TextMesher.Screen(this, font, text, position, size, color);
    }

    /// Called for every screen-space text, before its glyphs: the headless backend records the strings.
    protected virtual void OnText(string text) { }
}
