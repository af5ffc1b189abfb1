using System.Runtime.InteropServices;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Raylib_cs;
using EngineColor = Orvo.Engine.Rendering.Color;
using EngineImage = Orvo.Engine.Rendering.Image;
using RayColor = Raylib_cs.Color;

namespace Orvo.Engine.RaylibBackend;

/// Draws into an off-screen target the size of the window with the sprite shader, then shows it. The target
/// keeps the last frame, so screenshots read exactly what was drawn; both the window and screenshots show it
/// opaque. Engine coordinates (origin bottom left, y up) are also the target's own, so no flip happens until
/// the target is shown.
internal sealed partial class RaylibRenderer : RenderBackend, IDisposable
{
    const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;
    readonly Dictionary<int, (Texture2D Gpu, int Version)> _textures = [];
    RenderTexture2D _target;
    RenderTexture2D _mask;
    bool _hasTargets;
    Shader _shader;
    int _locFlash, _locGray, _locMaskMode, _locMaskWrite, _locCutoff, _locTargetSize, _locMaskTexture;
    float _flash = -1f, _gray = -1f;
    int _maskMode = -1;
    Rect _view;
    int _width, _height;

    public RaylibRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(SpriteShader.Vertex, SpriteShader.Fragment);
        _locFlash = Raylib.GetShaderLocation(_shader, "flashAmount");
        _locGray = Raylib.GetShaderLocation(_shader, "grayScale");
        _locMaskMode = Raylib.GetShaderLocation(_shader, "maskMode");
        _locMaskWrite = Raylib.GetShaderLocation(_shader, "maskWrite");
        _locCutoff = Raylib.GetShaderLocation(_shader, "alphaCutoff");
        _locTargetSize = Raylib.GetShaderLocation(_shader, "targetSize");
        _locMaskTexture = Raylib.GetShaderLocation(_shader, "maskTexture");
    }

    public override bool NeedsPixels => true;

    public override int TargetWidth => _width;

    public override int TargetHeight => _height;

    // The OpenGL version the context got, as the shading model it offers.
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

    void EnsureTargets()
    {
        int w = Math.Max(1, Raylib.GetScreenWidth()), h = Math.Max(1, Raylib.GetScreenHeight());
        if (_hasTargets && w == _width && h == _height)
            return;
        if (_hasTargets)
        {
            Raylib.UnloadRenderTexture(_target);
            Raylib.UnloadRenderTexture(_mask);
        }
        _width = w;
        _height = h;
        _target = Raylib.LoadRenderTexture(w, h);
        _mask = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTargets = true;
    }

    protected override void OnBeginFrame(EngineColor clear)
    {
        EnsureTargets();
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(ToRay(clear));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader);
        SetInt(_locMaskWrite, 0);
        Raylib.SetShaderValue(_shader, _locTargetSize, new Vector2(_width, _height), ShaderUniformDataType.Vec2);
        _flash = _gray = -1f;
        _maskMode = -1;
        SetView(new Rect(0, 0, _width, _height));
    }

    void SetView(Rect view)
    {
        Rlgl.DrawRenderBatchActive();
        _view = view;
        int x = (int)MathF.Round(view.X), y = (int)MathF.Round(view.Y);
        int w = (int)MathF.Round(view.Width), h = (int)MathF.Round(view.Height);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(x, x + w, y, y + h, 0.0, 1.0);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    protected override void OnBeginView(Rect viewport, EngineColor? clear)
    {
        SetView(viewport);
        if (clear is { } c)
        {
            ApplyUniforms(0f, 0f, SpriteMaskInteraction.None);
            Span<SpriteVertex> quad = stackalloc SpriteVertex[4];
            uint rgba = SpriteVertex.Pack(c);
            quad[0] = new(new(viewport.XMin, viewport.YMin), Vector2.Zero, rgba);
            quad[1] = new(new(viewport.XMax, viewport.YMin), Vector2.Zero, rgba);
            quad[2] = new(new(viewport.XMax, viewport.YMax), Vector2.Zero, rgba);
            quad[3] = new(new(viewport.XMin, viewport.YMax), Vector2.Zero, rgba);
            Submit(GpuTexture(Texture.White), quad, false);
        }
    }

    protected override void OnEndView() => SetView(new Rect(0, 0, _width, _height));

    protected override void OnBeginMask(float alphaCutoff)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_mask);
        Raylib.ClearBackground(new RayColor(0, 0, 0, 0));
        Raylib.BeginShaderMode(_shader);
        SetView(_view);
        SetInt(_locMaskWrite, 1);
        Raylib.SetShaderValue(_shader, _locCutoff, alphaCutoff, ShaderUniformDataType.Float);
        ApplyUniforms(0f, 0f, SpriteMaskInteraction.None);
    }

    protected override void OnEndMask()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_target);
        Raylib.BeginShaderMode(_shader);
        SetView(_view);
        SetInt(_locMaskWrite, 0);
    }

    protected override void OnStateChanged(in DrawState state) => ApplyUniforms(state.FlashAmount, state.GrayScale, state.Mask);

    void ApplyUniforms(float flash, float gray, SpriteMaskInteraction mask)
    {
        int mode = (int)mask;
        if (flash == _flash && gray == _gray && mode == _maskMode)
            return;
        // Uniforms apply to a whole batch: draw what is queued with the old values first.
        Rlgl.DrawRenderBatchActive();
        _flash = flash;
        _gray = gray;
        _maskMode = mode;
        Raylib.SetShaderValue(_shader, _locFlash, flash, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locGray, gray, ShaderUniformDataType.Float);
        SetInt(_locMaskMode, mode);
    }

    void SetInt(int loc, int value) => Raylib.SetShaderValue(_shader, loc, value, ShaderUniformDataType.Int);

    protected override void OnDrawQuads(in DrawState state, ReadOnlySpan<SpriteVertex> vertices) =>
        Submit(GpuTexture(state.Texture), vertices, state.Mask != SpriteMaskInteraction.None);

    void Submit(Texture2D texture, ReadOnlySpan<SpriteVertex> vertices, bool masked)
    {
        const int chunkQuads = 1024;
        for (int start = 0; start < vertices.Length; start += chunkQuads * 4)
        {
            int count = Math.Min(chunkQuads * 4, vertices.Length - start);
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.SetTexture(texture.Id);
            // A flush resets the extra texture units, so the mask is bound again for every chunk.
            if (masked)
                Raylib.SetShaderValueTexture(_shader, _locMaskTexture, _mask.Texture);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < start + count; i++)
            {
                ref readonly var v = ref vertices[i];
                Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
        }
    }

    protected override void OnEndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RayColor(0, 0, 0, 255));
        // Blending leaves the target's alpha below 1 under translucent quads. Its colours are the finished picture,
        // so they are copied as they are and the window keeps the cleared, opaque alpha: blending the target
        // again would darken every translucent overlay a second time.
        Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // The target's rows run bottom up; a negative source height shows it the right way round.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, _width, -_height), Vector2.Zero, new RayColor(255, 255, 255, 255));
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    public override EngineImage? CaptureFrame()
    {
        if (!_hasTargets)
        {
            Log.Error("Nothing has been drawn yet: no frame to capture");
            return null;
        }
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int w = image.Width, h = image.Height;
            var raw = new byte[w * h * 4];
            unsafe
            {
                Marshal.Copy((IntPtr)image.Data, raw, 0, raw.Length);
            }
            // What the window shows: the target's colours, opaque (see OnEndFrame).
            for (int i = 3; i < raw.Length; i += 4)
                raw[i] = 255;
            // Read bottom row first; images are stored top row first.
            var px = new byte[raw.Length];
            for (int row = 0; row < h; row++)
                Array.Copy(raw, row * w * 4, px, (h - 1 - row) * w * 4, w * 4);
            return new EngineImage(w, h, px);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static RayColor ToRay(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values)
        {
            if (!_hasMissing || gpu.Id != _missing.Id)
                Raylib.UnloadTexture(gpu);
        }
        if (_hasMissing)
            Raylib.UnloadTexture(_missing);
        _textures.Clear();
        if (_hasTargets)
        {
            Raylib.UnloadRenderTexture(_target);
            Raylib.UnloadRenderTexture(_mask);
            _hasTargets = false;
        }
        Raylib.UnloadShader(_shader);
    }
}
