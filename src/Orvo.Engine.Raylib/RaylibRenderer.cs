using System.Runtime.InteropServices;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Raylib_cs;
using EngineColor = Orvo.Engine.Rendering.Color;
using EngineImage = Orvo.Engine.Rendering.Image;

namespace Orvo.Engine.RaylibBackend;

/// Draws straight into the window: plain batches with the library's default shader, batches with a flash or a
/// greyscale with the sprite shader, each batch in one draw call. Engine coordinates (origin bottom left, y up) are
/// the window framebuffer's own. Masks are written into the window's stencil buffer and tested there; a window
/// without one keeps them in an off-screen target the size of the window, tested by the sprite shader. While
/// <see cref="RenderBackend.KeepsFrames"/> is set, each finished frame is read back, opaque, before it is shown.
internal sealed partial class RaylibRenderer : RenderBackend, IDisposable
{
    readonly Dictionary<int, (Texture2D Gpu, int Version)> _textures = [];
    readonly QuadStream _stream = new();
    Program _plain = Program.None;
    Program _sprite = Program.None;
    // Masks live in the window's stencil buffer, so a mask pass never leaves the window and masked sprites need no
    // shader of their own.
    bool _stencil;
    StencilUse _stencilUse;
    RenderTexture2D _mask;
    bool _hasMask;
    // What mask passes have written since the mask target was last cleared, in pixels; empty when nothing.
    int _dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1;
    int _locFlash, _locGray, _locMaskMode, _locMaskWrite, _locCutoff, _locTargetSize, _locMaskTexture;
    Program? _bound;
    bool _maskWrite;
    bool _maskBound;
    Matrix4x4 _projection;
    int _projectionVersion;
    Rect _view;
    int _width, _height;
    // The frame's clear waits for the first drawing: a camera clearing the whole window makes it unnecessary.
    EngineColor? _pendingClear;
    byte[]? _kept;
    int _keptWidth, _keptHeight;

    /// A shader program and the projection it last received, so a view change reaches each program once.
    sealed class Program(uint id, int mvp, int colDiffuse)
    {
        public readonly uint Id = id;
        public readonly int Mvp = mvp;
        public readonly int ColDiffuse = colDiffuse;
        public int ProjectionVersion = -1;

        public static readonly Program None = new(0, -1, -1);
    }

    /// The window this renderer draws into; its first frame waits for it to open.
    public RaylibWindow? Window { get; set; }

    /// Starts the texture uploader (handing it what was asked for so far), makes the vertex buffers, finds the
    /// default shader, compiles the sprite shader and looks for a stencil buffer, on the thread where the window's
    /// context is current (the thread that opens it, which may not be the one that draws); nothing before it
    /// needs the window.
    public void SetUpContext()
    {
        // First, so the pages asked for while the window opened are copied while the shaders compile.
        SetUpUploader();
        _stream.Create();
        var plain = new Shader { Id = Rlgl.GetShaderIdDefault() };
        _plain = new Program(plain.Id, Raylib.GetShaderLocation(plain, "mvp"), Raylib.GetShaderLocation(plain, "colDiffuse"));
        var shader = Raylib.LoadShaderFromMemory(SpriteShader.Vertex, SpriteShader.Fragment);
        _sprite = new Program(shader.Id, Raylib.GetShaderLocation(shader, "mvp"), -1);
        _locFlash = Raylib.GetShaderLocation(shader, "flashAmount");
        _locGray = Raylib.GetShaderLocation(shader, "grayScale");
        _locMaskMode = Raylib.GetShaderLocation(shader, "maskMode");
        _locMaskWrite = Raylib.GetShaderLocation(shader, "maskWrite");
        _locCutoff = Raylib.GetShaderLocation(shader, "alphaCutoff");
        _locTargetSize = Raylib.GetShaderLocation(shader, "targetSize");
        _locMaskTexture = Raylib.GetShaderLocation(shader, "maskTexture");
        _stencil = StencilGl.TryBind();
        WarmUp();
    }

    // A software renderer makes machine code for each new pairing of shader and state at its first draw, which
    // costs the first frame over ten milliseconds. One invisible quad drawn as the frames draw theirs (the default
    // shader, a filtered page, blending over the window's buffer) pays it here instead, while the pages upload.
    void WarmUp()
    {
        _width = Math.Max(1, Raylib.GetScreenWidth());
        _height = Math.Max(1, Raylib.GetScreenHeight());
        Rlgl.DisableBackfaceCulling();
        SetView(new Rect(0, 0, _width, _height));
        Use(_plain);
        Bind(Missing());
        Span<SpriteVertex> quad =
        [
            new(new Vector2(0f, 0f), new Vector2(0f, 0f), 0),
            new(new Vector2(1f, 0f), new Vector2(1f, 0f), 0),
            new(new Vector2(1f, 1f), new Vector2(1f, 1f), 0),
            new(new Vector2(0f, 1f), new Vector2(0f, 1f), 0),
        ];
        _stream.Draw(quad);
        _bound = null;
    }

    public override bool NeedsPixels => true;

    public override int TargetWidth => _width;

    public override int TargetHeight => _height;

    // The OpenGL version the context got, as the shading model it offers. The library answers it from how it was
    // built, so it may be asked while the window is still opening.
    public override int GraphicsShaderLevel => (int)Rlgl.GetVersion() switch
    {
        1 => 10,
        2 => 20,
        3 => 35,
        4 => 45,
        5 => 20,
        6 => 35,
        _ => 0,
    };

    protected override void OnBeginFrame(EngineColor clear)
    {
        Window?.WaitUntilOpen();
        PacePreparesAroundFirstFrame();
        _width = Math.Max(1, Raylib.GetScreenWidth());
        _height = Math.Max(1, Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        _pendingClear = clear;
        // The library's own batch is left empty: every quad of the frame goes through the stream.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _stream.BeginFrame();
        _bound = null;
        _maskWrite = false;
        _maskBound = false;
        _stencilUse = StencilUse.Off;
        SetView(new Rect(0, 0, _width, _height));
    }

    void SetView(Rect view)
    {
        _view = view;
        int x = (int)MathF.Round(view.X), y = (int)MathF.Round(view.Y);
        int w = (int)MathF.Round(view.Width), h = (int)MathF.Round(view.Height);
        Rlgl.Viewport(x, y, w, h);
        _projection = Raymath.MatrixOrtho(x, x + w, y, y + h, 0.0, 1.0);
        _projectionVersion++;
        if (_bound is { } program)
            SendProjection(program);
    }

    void Use(Program program)
    {
        if (_bound != program)
        {
            _bound = program;
            Rlgl.EnableShader(program.Id);
            if (program.ColDiffuse >= 0)
                SetVec4(program.ColDiffuse, Vector4.One);
            if (program == _sprite)
            {
                SetInt(_locMaskWrite, _maskWrite ? 1 : 0);
                SetVec2(_locTargetSize, new Vector2(_width, _height));
            }
        }
        SendProjection(program);
    }

    void SendProjection(Program program)
    {
        if (program.ProjectionVersion == _projectionVersion)
            return;
        program.ProjectionVersion = _projectionVersion;
        Rlgl.SetUniformMatrix(program.Mvp, _projection);
    }

    protected override void OnBeginView(Rect viewport, EngineColor? clear)
    {
        SetView(viewport);
        if (clear is { } c)
        {
            if (viewport.XMin <= 0f && viewport.YMin <= 0f && viewport.XMax >= _width && viewport.YMax >= _height)
                _pendingClear = null;
            else
                ApplyPendingClear();
            // A cleared buffer costs no shading: the scissor keeps the clear inside the view.
            int x = (int)MathF.Round(viewport.X), y = (int)MathF.Round(viewport.Y);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height));
            Rlgl.ClearColor(c.R8, c.G8, c.B8, c.A8);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
        }
    }

    void ApplyPendingClear()
    {
        if (_pendingClear is not { } c)
            return;
        _pendingClear = null;
        Rlgl.ClearColor(c.R8, c.G8, c.B8, c.A8);
        Rlgl.ClearScreenBuffers();
    }

    protected override void OnEndView() => SetView(new Rect(0, 0, _width, _height));

    protected override void OnStateChanged(in DrawState state)
    {
        if (NeedsNoShader(state))
            return;
        Use(_sprite);
        SetEffects(state.FlashAmount, state.GrayScale, _stencil ? SpriteMaskInteraction.None : state.Mask);
    }

    // The default shader draws what has no flash and no greyscale, and no mask test unless the stencil does it.
    bool NeedsNoShader(in DrawState state) =>
        !_maskWrite && state.FlashAmount == 0f && state.GrayScale == 0f && (_stencil || state.Mask == SpriteMaskInteraction.None);

    void SetEffects(float flash, float gray, SpriteMaskInteraction mask)
    {
        SetFloat(_locFlash, flash);
        SetFloat(_locGray, gray);
        SetInt(_locMaskMode, (int)mask);
    }

    protected override void OnDrawQuads(in DrawState state, ReadOnlySpan<SpriteVertex> vertices)
    {
        ApplyPendingClear();
        // First, as an upload binds the new texture on the active unit.
        var texture = GpuTexture(state.Texture);
        Use(NeedsNoShader(state) ? _plain : _sprite);
        if (_stencil)
        {
            if (!_maskWrite)
                UseStencil(state.Mask);
        }
        else if (state.Mask != SpriteMaskInteraction.None && !_maskBound && _hasMask)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_mask.Texture.Id);
            SetInt(_locMaskTexture, 1);
            _maskBound = true;
        }
        Bind(texture);
        if (_maskWrite && !_stencil)
            MarkDirty(vertices);
        _stream.Draw(vertices);
    }

    static void Bind(Texture2D texture)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
    }

    static unsafe void SetFloat(int loc, float value) => Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);

    static unsafe void SetInt(int loc, int value) => Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);

    static unsafe void SetVec2(int loc, Vector2 value) => Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec2, 1);

    static unsafe void SetVec4(int loc, Vector4 value) => Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);

    protected override void OnEndFrame()
    {
        ApplyPendingClear();
        if (_stencil)
            UseStencil(SpriteMaskInteraction.None);
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        if (KeepsFrames)
            KeepFrame();
        Raylib.EndDrawing();
    }

    // Read before the frame is shown: once the buffers swap, the back buffer's contents are undefined.
    unsafe void KeepFrame()
    {
        byte* pixels = Rlgl.ReadScreenPixels(_width, _height);
        try
        {
            int size = _width * _height * 4;
            if (_kept is null || _kept.Length != size)
                _kept = new byte[size];
            // The library returns the rows top first and every alpha at 255, as the window shows them.
            Marshal.Copy((IntPtr)pixels, _kept, 0, size);
            _keptWidth = _width;
            _keptHeight = _height;
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    public override EngineImage? CaptureFrame()
    {
        if (_kept is null)
        {
            Log.Error("No frame was kept to capture: set KeepsFrames before the frame is drawn");
            return null;
        }
        return new EngineImage(_keptWidth, _keptHeight, (byte[])_kept.Clone());
    }

    public void Dispose()
    {
        // First: it waits for an upload under way, whose texture must not outlive the window.
        _uploader?.Dispose();
        // A window that never opened holds nothing of ours.
        if (Window is { } window && !window.TryWaitUntilOpen())
            return;
        foreach (var (gpu, _) in _textures.Values)
        {
            if (!_hasMissing || gpu.Id != _missing.Id)
                Raylib.UnloadTexture(gpu);
        }
        if (_hasMissing)
            Raylib.UnloadTexture(_missing);
        _textures.Clear();
        if (_hasMask)
        {
            Raylib.UnloadRenderTexture(_mask);
            _hasMask = false;
        }
        _stream.Dispose();
        Rlgl.UnloadShaderProgram(_sprite.Id);
    }
}
