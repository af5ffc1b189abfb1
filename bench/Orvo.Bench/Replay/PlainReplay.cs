using Orvo.Engine.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Orvo.Bench.Replay;

/// The yardstick: a plain program on the same library that draws a recorded frame's quads, in the same order with
/// the same textures, the way such a program would (straight to the screen, the library's default shader, one
/// call per vertex attribute). No scene, no sorting, no game: what a frame costs the backend alone.
internal sealed class PlainReplay : IDisposable
{
    readonly RecordedFrame _frame;
    readonly Texture2D[] _textures;
    readonly RayColor _clear;

    readonly bool _ownsWindow;

    /// Opens a window of its own.
    public PlainReplay(RecordedFrame frame, int width, int height)
        : this(frame, openWindow: true, width, height)
    {
    }

    /// Draws into the window already open (the paired run shares our host's window, so both pay the same screen).
    public PlainReplay(RecordedFrame frame)
        : this(frame, openWindow: false, 0, 0)
    {
    }

    PlainReplay(RecordedFrame frame, bool openWindow, int width, int height)
    {
        _frame = frame;
        _ownsWindow = openWindow;
        if (openWindow)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(width, height, "plain replay");
        }
        var uploaded = new Dictionary<Orvo.Engine.Rendering.Texture, Texture2D>();
        _textures = new Texture2D[frame.Batches.Length];
        for (int i = 0; i < frame.Batches.Length; i++)
        {
            var t = frame.Batches[i].Texture;
            if (!uploaded.TryGetValue(t, out var gpu))
                uploaded[t] = gpu = Upload(t);
            _textures[i] = gpu;
        }
        var c = frame.Clear;
        _clear = new RayColor(c.R8, c.G8, c.B8, (byte)255);
    }

    static unsafe Texture2D Upload(Orvo.Engine.Rendering.Texture texture)
    {
        var pixels = texture.GetPixels() ?? new byte[texture.Width * texture.Height * 4];
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return gpu;
        }
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // The recording's pixels have their origin at the bottom left, y up.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, 0, h, 0.0, 1.0);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        var vertices = _frame.Vertices;
        int at = 0;
        for (int b = 0; b < _frame.Batches.Length; b++)
        {
            int end = at + _frame.Batches[b].Quads * 4;
            var texture = _textures[b];
            while (at < end)
            {
                int count = Math.Min(4096, end - at);
                Rlgl.CheckRenderBatchLimit(count);
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                for (int i = at; i < at + count; i++)
                {
                    ref readonly var v = ref vertices[i];
                    Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                    Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                    Rlgl.Vertex2f(v.Position.X, v.Position.Y);
                }
                Rlgl.End();
                at += count;
            }
        }
        Rlgl.SetTexture(0);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var t in _textures.DistinctBy(t => t.Id))
            Raylib.UnloadTexture(t);
        if (_ownsWindow)
            Raylib.CloseWindow();
    }
}
