using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Assets;

/// Builds a sprite atlas from a folder of SVG files, one sprite per file named by the file. The layout comes
/// from the files' declared sizes alone, so a headless run gets every sprite's size, pivot and borders without
/// drawing anything. The page is drawn only when a backend first needs its pixels, and then kept in the user
/// data folder under a hash of the files, so the next start reads one file instead of drawing every file.
public static class SvgAtlasBuilder
{
    const int Padding = 2;
    const string CacheVersion = "3";

    /// The atlas of every *.svg directly in <paramref name="folder"/>, in name order; an empty atlas (with an
    /// error line) when the folder is missing. A file that cannot be read is left out with an error line.
    /// <paramref name="prefetch"/> starts making the page on a worker thread now, for a backend that will draw
    /// it soon: the first draw then waits for what is left of it, if anything.
    public static SpriteAtlas Build(string atlasName, string folder, bool cache = true, bool prefetch = false)
    {
        var atlas = new SpriteAtlas(atlasName);
        if (!Directory.Exists(folder))
        {
            Log.Error($"Sprite folder not found: {folder}");
            return atlas;
        }
        var infos = new List<SvgSpriteInfo>();
        foreach (var file in Directory.GetFiles(folder, "*.svg").OrderBy(f => f, StringComparer.Ordinal))
        {
            if (SvgSpriteInfo.Read(file, out var error) is { } info)
                infos.Add(info);
            else
                Log.Error($"Sprite art skipped: {file} ({error})");
        }
        if (infos.Count == 0)
            return atlas;
        var (width, height, positions, fits) = AtlasPacker.Pack(infos.Select(i => (i.Width, i.Height)).ToList(), Padding);
        if (!fits)
            Log.Error($"Atlas '{atlasName}' does not fit one {width}x{height} page: split its folder");
        var snapshot = infos.ToArray();
        var pagePositions = positions;
        // The cache key hashes every file, so it is worked out with the page, off the start-up path.
        var texture = new Texture("atlas:" + atlasName, width, height,
            () => DrawPage(atlasName, snapshot, pagePositions, width, height, cache ? CachePath(atlasName, snapshot) : null));
        for (int i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            var (x, y) = positions[i];
            atlas.Add(new Sprite(info.Name, texture, new Rect(x, y, info.Width, info.Height), info.Pivot, Sprite.DefaultPixelsPerUnit, info.Border));
        }
        // The texture makes its pixels once under its own lock, so a draw that comes first simply waits; a
        // failure here is met again, and reported, by that draw.
        if (prefetch)
            _ = Task.Run(() => texture.GetPixels());
        return atlas;
    }

    static string CachePath(string atlasName, SvgSpriteInfo[] infos)
    {
        var parts = new List<byte[]> { System.Text.Encoding.UTF8.GetBytes(CacheVersion) };
        foreach (var info in infos)
        {
            parts.Add(System.Text.Encoding.UTF8.GetBytes(info.Name + "\n"));
            parts.Add(File.ReadAllBytes(info.Path));
        }
        return PageCache.PathFor("atlases", atlasName, parts);
    }

    static byte[] DrawPage(string atlasName, SvgSpriteInfo[] infos, (int X, int Y)[] positions, int width, int height, string? cachePath)
    {
        if (cachePath is not null && PageCache.TryRead(cachePath, width, height) is { } cached)
            return cached;
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < infos.Length; i++)
        {
            var info = infos[i];
            var art = Rasterizer.RasteriseSvg(info.Path, info.Width, info.Height);
            if (art is null)
                continue;
            var (x, y) = positions[i];
            for (int row = 0; row < info.Height; row++)
                Array.Copy(art, row * info.Width * 4, pixels, ((y + row) * width + x) * 4, info.Width * 4);
        }
        if (cachePath is not null)
            PageCache.Write(cachePath, width, height, pixels, $"Atlas '{atlasName}'");
        return pixels;
    }
}
