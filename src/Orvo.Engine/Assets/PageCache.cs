using System.Buffers.Binary;
using System.IO.Hashing;
using System.IO.MemoryMappedFiles;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Assets;

/// Pages of pixels, and the small files that describe them, kept in the user data folder under a hash of what
/// they were made from, so a start reads one file instead of drawing the page again. Pages are stored as raw
/// RGBA behind a short header: reading them back is a copy, with no decoder to load. A damaged or missing file
/// is simply made again.
internal static class PageCache
{
    const uint Magic = 0x3147504F; // "OPG1"
    const int HeaderBytes = 12;

    /// The file for <paramref name="kind"/> (a folder: "atlases", "fonts") named <paramref name="name"/>, keyed by
    /// the hash of <paramref name="parts"/>, ending in <paramref name="extension"/>.
    public static string PathFor(string kind, string name, IEnumerable<byte[]> parts, string extension = ".page") =>
        PathFor(kind, name, KeyOf(parts), extension);

    /// <see cref="PathFor(string, string, IEnumerable{byte[]}, string)"/> with the key already worked out, for
    /// several files made from the same parts.
    public static string PathFor(string kind, string name, ulong key, string extension) =>
        Path.Combine(AppPaths.UserDataFolder, "cache", kind, $"{SafeName(name)}-{key:x16}{extension}");

    /// The key of <paramref name="parts"/>: stable from run to run and across machines. A start hashes megabytes
    /// of font files and art with it, so it is a hash made for speed (gigabytes a second), not a byte-at-a-time one.
    public static ulong KeyOf(IEnumerable<byte[]> parts)
    {
        var hash = new XxHash3();
        Span<byte> length = stackalloc byte[4];
        foreach (var part in parts)
        {
            hash.Append(part);
            // The length ends each part, so ("ab", "c") and ("a", "bc") differ.
            BinaryPrimitives.WriteInt32LittleEndian(length, part.Length);
            hash.Append(length);
        }
        return hash.GetCurrentHashAsUInt64();
    }

    /// The cached page's pixels; null when there is none of that size (a warning when a file was unreadable).
    public static byte[]? TryRead(string path, int width, int height)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            // A page is megabytes: it is read straight into the pixel array, never through a second whole-file copy.
            using var file = File.OpenHandle(path);
            long expected = HeaderBytes + (long)width * height * 4;
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.GetLength(file) == expected
                && RandomAccess.Read(file, header, 0) == HeaderBytes
                && BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == width
                && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == height)
            {
                var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
                if (ReadFully(file, pixels, HeaderBytes))
                    return pixels;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache file unreadable: {path} ({e.Message})");
            return null;
        }
        Log.Warning($"Cached page unreadable, drawing again: {path}");
        return null;
    }

    /// Whether a page of that size is cached at <paramref name="path"/> (by its file's length alone: its header is
    /// checked when it is read or lent).
    public static bool Has(string path, int width, int height)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length == HeaderBytes + (long)width * height * 4;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// Gives <paramref name="use"/> the cached page's pixels straight from its file, mapped into memory for that
    /// call only: nothing is copied on the way and nothing is kept. False when there is no such page or it cannot be
    /// mapped; a file with the wrong header is left for <see cref="TryRead"/> to report.
    public static unsafe bool TryLend(string path, int width, int height, PixelUse use)
    {
        long expected = HeaderBytes + (long)width * height * 4;
        try
        {
            // Writers replace a page by moving a whole new file over it, never by writing into it, so the file
            // mapped here cannot shrink under the mapping.
            using var file = File.OpenHandle(path);
            if (RandomAccess.GetLength(file) != expected)
                return false;
            using var map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
            using var view = map.CreateViewAccessor(0, expected, MemoryMappedFileAccess.Read);
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            try
            {
                var bytes = new ReadOnlySpan<byte>(start + view.PointerOffset, (int)expected);
                if (BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic
                    || BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) != width
                    || BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]) != height)
                    return false;
                use(bytes[HeaderBytes..]);
                return true;
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// A page's pixels kept in the cache file <paramref name="path"/> names (asked for when the page is first
    /// wanted; null: the page is not cached): lent straight from the file to a backend that only copies them, else
    /// read from it, else made by <paramref name="make"/> and kept there for the next start.
    public sealed class Source(Func<string?> path, int width, int height, Func<byte[]> make, string what) : PixelSource
    {
        readonly Lazy<string?> _path = new(path);

        public override bool CanLend => _path.Value is { } file && Has(file, width, height);

        public override bool TryLend(PixelUse use) => _path.Value is { } file && PageCache.TryLend(file, width, height, use);

        public override byte[] Make()
        {
            string? file = _path.Value;
            if (file is not null && TryRead(file, width, height) is { } cached)
                return cached;
            var pixels = make();
            if (file is not null)
                Write(file, width, height, pixels, what);
            return pixels;
        }
    }

    static bool ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle file, byte[] into, long offset)
    {
        int done = 0;
        while (done < into.Length)
        {
            int read = RandomAccess.Read(file, into.AsSpan(done), offset + done);
            if (read <= 0)
                return false;
            done += read;
        }
        return true;
    }

    /// The whole cached file; null when there is none or it cannot be read.
    public static byte[]? TryReadBytes(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache file unreadable: {path} ({e.Message})");
            return null;
        }
    }

    /// Keeps a page for the next start; a warning (and nothing else) when the folder is not writable.
    public static void Write(string path, int width, int height, byte[] pixels, string what)
    {
        var bytes = new byte[HeaderBytes + pixels.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), height);
        pixels.CopyTo(bytes, HeaderBytes);
        WriteBytes(path, bytes, what);
    }

    /// Keeps any cache file; a warning (and nothing else) when the folder is not writable.
    public static void WriteBytes(string path, byte[] bytes, string what)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Write then move, so an interrupted start never leaves a half file that looks valid; each writer has
            // its own temporary file, since two games may cache the same page at once.
            string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
            File.WriteAllBytes(temp, bytes);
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
