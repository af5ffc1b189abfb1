using System.Security.Cryptography;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Assets;

/// Pages of pixels kept as PNGs in the user data folder under a hash of what they were made from, so a start
/// decodes one file instead of drawing the page again. A damaged or missing file is simply made again.
internal static class PageCache
{
    /// The file for a page of <paramref name="kind"/> (a folder: "atlases", "fonts") named
    /// <paramref name="name"/>, keyed by the hash of <paramref name="parts"/>.
    public static string PathFor(string kind, string name, IEnumerable<byte[]> parts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var part in parts)
            hash.AppendData(part);
        string key = Convert.ToHexString(hash.GetHashAndReset())[..16].ToLowerInvariant();
        return Path.Combine(AppPaths.UserDataFolder, "cache", kind, $"{SafeName(name)}-{key}.png");
    }

    /// The cached page's pixels; null when there is none of that size (a warning when a file was unreadable).
    public static byte[]? TryRead(string path, int width, int height)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var cached = Image.Decode(File.ReadAllBytes(path));
            if (cached is not null && cached.Width == width && cached.Height == height)
                return cached.Pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        Log.Warning($"Cached page unreadable, drawing again: {path}");
        return null;
    }

    /// Keeps a page for the next start; a warning (and nothing else) when the folder is not writable.
    public static void Write(string path, int width, int height, byte[] pixels, string what)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Write then move, so an interrupted start never leaves a half file that looks valid.
            string temp = path + ".tmp";
            File.WriteAllBytes(temp, new Image(width, height, pixels).EncodePng());
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} could not be cached: {e.Message}");
        }
    }

    static string SafeName(string name)
    {
        var chars = name.ToCharArray();
        var invalid = Path.GetInvalidFileNameChars();
        for (int i = 0; i < chars.Length; i++)
        {
            if (Array.IndexOf(invalid, chars[i]) >= 0)
                chars[i] = '_';
        }
        return new string(chars);
    }
}
