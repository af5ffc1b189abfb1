using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

internal sealed partial class RaylibRenderer
{
    Texture2D _missing;
    bool _hasMissing;
    // Textures asked for before the window's context was set up; null from then on. The uploader's own context
    // shares the window's, so it can only be made where that context is current: wherever the window opened.
    readonly object _pendingGate = new();
    List<(Texture Texture, bool ForFirstFrame)>? _pendingPrepares = [];
    TextureUploader? _uploader;

    public override void Prepare(Texture texture, bool forFirstFrame = true)
    {
        lock (_pendingGate)
        {
            if (_pendingPrepares is not null)
            {
                _pendingPrepares.Add((texture, forFirstFrame));
                return;
            }
        }
        _uploader?.Prepare(texture, forFirstFrame);
    }

    // On the thread where the window's context is current, as its set-up begins.
    void SetUpUploader()
    {
        _uploader = TextureUploader.TryCreate();
        List<(Texture Texture, bool ForFirstFrame)> pending;
        lock (_pendingGate)
        {
            pending = _pendingPrepares ?? [];
            _pendingPrepares = null;
        }
        if (_uploader is { } uploader)
        {
            foreach (var (texture, forFirstFrame) in pending)
                uploader.Prepare(texture, forFirstFrame);
        }
    }

    // A start's first frame is the one the player waits for. Until it draws, only the copies asked for it are made;
    // while it draws, the uploader finishes the copy under way and starts no other until the next frame begins.
    // The frame takes the copies it finds made and uploads any other page it draws itself, and a host closed after
    // one frame (a screenshot, a check) waits for no page it never drew.
    int _framesBegun;

    void PacePreparesAroundFirstFrame()
    {
        _framesBegun++;
        if (_framesBegun == 1)
            _uploader?.FirstFrameBegins();
        else if (_framesBegun == 2)
            _uploader?.FirstFrameShown();
    }

    /// Starts no new upload ahead of a draw; the host is closing.
    internal void StopPreparing() => _uploader?.Stop();

    /// Whether textures asked for ahead are uploaded on a thread of their own (X11 drivers that share contexts).
    internal bool HasUploader => _uploader is not null;

    /// Waits until the copies asked for so far are made (tests and benchmarks).
    internal void WaitForPreparedCopies() => _uploader?.WaitUntilIdle();

    /// How many textures drew from a copy the uploader made ahead of their first draw.
    internal int PreparedCopiesTaken { get; private set; }

    // A copy the uploader made, or none (and the caller uploads the pixels itself).
    bool TryTakePrepared(Texture texture, out Texture2D gpu)
    {
        gpu = default;
        if (_uploader is null || !_uploader.TryTake(texture, out uint id))
            return false;
        PreparedCopiesTaken++;
        gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return true;
    }

    /// The uploaded copy of an engine texture, uploaded again when its pixels changed.
    Texture2D GpuTexture(Texture texture)
    {
        if (_textures.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return entry.Gpu;
        if (TryTakePrepared(texture, out var prepared))
        {
            Replace(texture, prepared);
            return prepared;
        }
        Texture2D gpu = default;
        if (!texture.UsePixels(pixels => gpu = Upload(pixels, texture.Width, texture.Height)))
        {
            Log.Error($"{texture} has no pixels to draw");
            _textures[texture.Id] = (Missing(), texture.Version);
            return _missing;
        }
        Replace(texture, gpu);
        return gpu;
    }

    void Replace(Texture texture, Texture2D gpu)
    {
        if (_textures.TryGetValue(texture.Id, out var old) && old.Gpu.Id != _missing.Id)
            Raylib.UnloadTexture(old.Gpu);
        _textures[texture.Id] = (gpu, texture.Version);
    }

    static unsafe Texture2D Upload(ReadOnlySpan<byte> pixels, int width, int height)
    {
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    Texture2D Missing()
    {
        if (!_hasMissing)
        {
            var px = new byte[4 * 4 * 4];
            for (int i = 0; i < px.Length; i += 4)
            {
                px[i] = 255;
                px[i + 2] = 255;
                px[i + 3] = 255;
            }
            _missing = Upload(px, 4, 4);
            _hasMissing = true;
        }
        return _missing;
    }
}
