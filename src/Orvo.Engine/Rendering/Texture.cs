namespace Orvo.Engine.Rendering;

/// A picture the render pass samples from: an atlas page, a font page or an engine-made image. Its pixels
/// (RGBA, rows top first) may be absent on the headless backend, which only needs the size; a window backend
/// uploads them on first use and keeps its own handle, so a texture can be drawn by several hosts.
public sealed class Texture
{
    static int _nextId = 1;
    // Engine textures and font pages are shared by hosts that may draw on different threads.
    readonly Lock _pixelGate = new();
    PixelSource? _pixelSource;
    byte[]? _pixels;

    public Texture(string name, int width, int height, byte[]? pixels)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, got {width}x{height}");
        if (pixels is not null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes of RGBA, got {pixels.Length}", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        Id = Interlocked.Increment(ref _nextId) - 1;
    }

    /// A texture whose pixels are made only when a backend asks for them (fonts and atlases rasterise lazily).
    public Texture(string name, int width, int height, Func<byte[]> pixelSource)
        : this(name, width, height, PixelSource.From(pixelSource))
    {
    }

    /// A texture whose pixels come from <paramref name="pixelSource"/> when first asked for, or are lent by it.
    public Texture(string name, int width, int height, PixelSource pixelSource)
        : this(name, width, height, (byte[]?)null) => _pixelSource = pixelSource;

    public string Name { get; }

    /// Unique for the process; backends key their uploads by it.
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// Bumped by <see cref="SetPixels"/>, so a backend knows to upload again.
    public int Version { get; private set; }

    /// The RGBA pixels, made now if they come from a source; null when the texture has none.
    public byte[]? GetPixels()
    {
        lock (_pixelGate)
        {
            if (_pixels is null && _pixelSource is not null)
            {
                _pixels = _pixelSource.Make();
                _pixelSource = null;
            }
            return _pixels;
        }
    }

    /// Gives <paramref name="use"/> the pixels for that call: those kept, else lent by the source without being
    /// kept (a cached page read straight from its file), else made now and kept as <see cref="GetPixels"/> does.
    /// False when the texture has none. For a backend that copies them once to the graphics card.
    public bool UsePixels(PixelUse use)
    {
        PixelSource? source;
        lock (_pixelGate)
            source = _pixels is null ? _pixelSource : null;
        if (source is not null && source.TryLend(use))
            return true;
        if (GetPixels() is not { } pixels)
            return false;
        use(pixels);
        return true;
    }

    /// Makes the pixels now unless they are kept already or the source can lend them: for a worker, ahead of a
    /// first draw, so the draw neither waits for them to be made nor holds a copy it does not need.
    public void MakeReady()
    {
        PixelSource? source;
        lock (_pixelGate)
            source = _pixels is null ? _pixelSource : null;
        if (source is not null && !source.CanLend)
            GetPixels();
    }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"Texture '{Name}' needs {Width * Height * 4} bytes", nameof(rgba));
        _pixels = rgba;
        _pixelSource = null;
        Version++;
    }

    static Texture? _white;
    static Texture? _softCircle;

    /// A small opaque white texture: lines, rectangles and untextured particles draw with it.
    public static Texture White => LazyInitializer.EnsureInitialized(ref _white, static () => Solid("white", 4, 4, (_, _) => 1f));

    /// A white disc that fades out to its rim: the default particle.
    public static Texture SoftCircle => LazyInitializer.EnsureInitialized(ref _softCircle, static () => Solid("soft-circle", 64, 64, (x, y) =>
    {
        float dx = (x + 0.5f) / 32f - 1f, dy = (y + 0.5f) / 32f - 1f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        return Math.Clamp(1f - d, 0f, 1f) * Math.Clamp((1f - d) * 4f, 0f, 1f);
    }));

    static Texture Solid(string name, int w, int h, Func<int, int, float> alpha)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)Math.Clamp((int)MathF.Round(alpha(x, y) * 255f), 0, 255);
            }
        }
        return new Texture(name, w, h, px);
    }

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";
}
