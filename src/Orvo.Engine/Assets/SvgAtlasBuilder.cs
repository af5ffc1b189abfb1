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

    /// Names the sprites, one a line (<c>#</c> starts a comment), that go on a page of their own ahead of the rest
    /// of the folder's. A screen drawn from them alone, like the one a start opens on, then waits only for that
    /// smaller page to reach the graphics card, while the big one follows.
    public const string FirstPageList = "first-page.txt";

    /// The atlas of every *.svg directly in <paramref name="folder"/>, in name order; an empty atlas (with an
    /// error line) when the folder is missing. A file that cannot be read is left out with an error line. The
    /// sprites the folder's <see cref="FirstPageList"/> names make the first of two pages (a warning names any
    /// it lists that the folder lacks). <paramref name="prefetch"/> starts making the page on a worker thread
    /// now, for a backend that will draw it soon (only the first page, when there are two): the first draw then
    /// waits for what is left, if anything.
    public static SpriteAtlas Build(string atlasName, string folder, bool cache = true, bool prefetch = false) =>
        Build(atlasName, folder, cache, prefetch, out _);

    /// <see cref="Build(string, string, bool, bool)"/>, giving the page being made ahead, if any.
    public static SpriteAtlas Build(string atlasName, string folder, bool cache, bool prefetch, out Task? making)
    {
        var atlas = new SpriteAtlas(atlasName);
        making = Fill(atlas, folder, cache, prefetch);
        return atlas;
    }

    /// Adds the sprites of <paramref name="folder"/> to <paramref name="atlas"/>, its pages named after the atlas, as
    /// <see cref="Build(string, string, bool, bool, out Task?)"/> does; gives the page being made ahead, if any.
    /// <paramref name="keepLayout"/> keeps what the files declare in the user data folder, so the next start
    /// that finds them unchanged does not open them (a host that draws; headless runs leave no files behind).
    public static Task? Fill(SpriteAtlas atlas, string folder, bool cache, bool prefetch, bool keepLayout = false)
    {
        string atlasName = atlas.Name;
        if (!Directory.Exists(folder))
        {
            Log.Error($"Sprite folder not found: {folder}");
            return null;
        }
        var infos = new List<SvgSpriteInfo>();
        foreach (var entry in SvgLayoutCache.Read(atlasName, folder, keepLayout))
        {
            if (entry.Info is { } info)
                infos.Add(info);
            else
                Log.Error($"Sprite art skipped: {entry.Path} ({entry.Error})");
        }
        if (infos.Count == 0)
            return null;
        var first = ReadFirstPage(folder, infos);
        if (first.Count == 0 || first.Count == infos.Count)
            return AddPage(atlas, atlasName, infos, cache, prefetch);
        var making = AddPage(atlas, atlasName + ".first", infos.FindAll(i => first.Contains(i.Name)), cache, prefetch);
        // The big page is read when its copy is made, after the first frame: read now, it would only take
        // memory and time from the start.
        AddPage(atlas, atlasName, infos.FindAll(i => !first.Contains(i.Name)), cache, prefetch: false);
        return making;
    }

    static HashSet<string> ReadFirstPage(string folder, List<SvgSpriteInfo> infos)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        string path = Path.Combine(folder, FirstPageList);
        if (!File.Exists(path))
            return names;
        var known = infos.Select(i => i.Name).ToHashSet(StringComparer.Ordinal);
        try
        {
            foreach (string raw in File.ReadLines(path))
            {
                int hash = raw.IndexOf('#');
                string name = (hash >= 0 ? raw[..hash] : raw).Trim();
                if (name.Length == 0)
                    continue;
                if (known.Contains(name))
                    names.Add(name);
                else
                    Log.Warning($"{path} names a sprite the folder lacks: {name}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only where the sprites sit depends on the list, so the atlas is still whole without it.
            Log.Warning($"Sprite page list unreadable: {path} ({e.Message})");
            names.Clear();
        }
        return names;
    }

    // Packs one page of the atlas and adds its sprites; the page is named, drawn and cached on its own.
    static Task? AddPage(SpriteAtlas atlas, string pageName, List<SvgSpriteInfo> infos, bool cache, bool prefetch)
    {
        var (width, height, positions, fits) = AtlasPacker.Pack(infos.Select(i => (i.Width, i.Height)).ToList(), Padding);
        if (!fits)
            Log.Error($"Atlas '{pageName}' does not fit one {width}x{height} page: split its folder");
        var snapshot = infos.ToArray();
        // The cache key hashes every file, so it is worked out when the page is first wanted, off the start-up path.
        var texture = new Texture("atlas:" + pageName, width, height, new PageCache.Source(
            () => cache ? CachePath(pageName, snapshot) : null, width, height,
            () => DrawPage(snapshot, positions, width, height), $"Atlas '{pageName}'"));
        for (int i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            var (x, y) = positions[i];
            atlas.Add(new Sprite(info.Name, texture, new Rect(x, y, info.Width, info.Height), info.Pivot, Sprite.DefaultPixelsPerUnit, info.Border));
        }
        // The texture makes its pixels once under its own lock, so a draw that comes first simply waits; a
        // failure here is met again, and reported, by that draw. A cached page is left in its file, which the
        // backend copies from.
        return prefetch ? Task.Run(texture.MakeReady) : null;
    }

    // The art of a page drawn at its sprites' places.
    static byte[] DrawPage(SvgSpriteInfo[] infos, (int X, int Y)[] positions, int width, int height)
    {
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
        return pixels;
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
}
