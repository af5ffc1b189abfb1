using System.Buffers.Binary;
using System.IO.Hashing;
using Orvo.Engine.Logging;

namespace Orvo.Engine.Assets;

/// What the SVG files of a folder declare about themselves (<see cref="SvgSpriteInfo"/>, and the files left out
/// with the reason), kept in the user data folder under a key of each file's name, length and time of last change.
/// A start that finds the folder as the last one left it reads one small file instead of opening every SVG file;
/// any edit, copy or checkout of a file gives it a new time of last change, so changed art is read again. The
/// file ends in a hash of what it holds, so a damaged one is never taken for a layout.
internal static class SvgLayoutCache
{
    const uint Magic = 0x314C534F; // "OSL1"
    const int HashBytes = 8;

    /// One SVG file of the folder: what it declares, or why it is left out.
    public readonly record struct Entry(string Path, SvgSpriteInfo? Info, string? Error);

    /// Every *.svg directly in <paramref name="folder"/>, in name order, with what it declares: from the kept
    /// layout when the files are as they were, else read from the files (and kept when <paramref name="keep"/>).
    public static List<Entry> Read(string atlasName, string folder, bool keep)
    {
        var files = new DirectoryInfo(folder).GetFiles("*.svg");
        Array.Sort(files, (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        string? path = null;
        if (keep)
        {
            path = CachePath(atlasName, files);
            if (TryDecode(PageCache.TryReadBytes(path), files) is { } kept)
                return kept;
        }
        var entries = new List<Entry>(files.Length);
        foreach (var file in files)
        {
            var info = SvgSpriteInfo.Read(file.FullName, out var error);
            entries.Add(new Entry(file.FullName, info, info is null ? error ?? "unreadable" : null));
        }
        if (path is not null)
            PageCache.WriteBytes(path, Encode(entries), $"Sprite layout '{atlasName}'");
        return entries;
    }

    // The key is taken before the files are read, so a file that changes while it is read is read again next time.
    static string CachePath(string atlasName, FileInfo[] files)
    {
        var parts = new List<byte[]>(files.Length * 2) { "1"u8.ToArray() };
        var stamp = new byte[16];
        foreach (var file in files)
        {
            parts.Add(System.Text.Encoding.UTF8.GetBytes(file.Name));
            BinaryPrimitives.WriteInt64LittleEndian(stamp, file.Length);
            BinaryPrimitives.WriteInt64LittleEndian(stamp.AsSpan(8), file.LastWriteTimeUtc.Ticks);
            parts.Add(stamp.ToArray());
        }
        return PageCache.PathFor("layouts", atlasName, parts, ".layout");
    }

    static byte[] Encode(List<Entry> entries)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Magic);
            w.Write(entries.Count);
            foreach (var entry in entries)
            {
                w.Write(System.IO.Path.GetFileName(entry.Path));
                if (entry.Info is { } info)
                {
                    w.Write(true);
                    w.Write(info.Width);
                    w.Write(info.Height);
                    w.Write(info.Pivot.X);
                    w.Write(info.Pivot.Y);
                    w.Write(info.Border.X);
                    w.Write(info.Border.Y);
                    w.Write(info.Border.Z);
                    w.Write(info.Border.W);
                }
                else
                {
                    w.Write(false);
                    w.Write(entry.Error ?? "");
                }
            }
        }
        var body = stream.ToArray();
        var bytes = new byte[body.Length + HashBytes];
        body.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(body.Length), XxHash3.HashToUInt64(body));
        return bytes;
    }

    // Null unless the bytes are a whole, undamaged layout of exactly these files.
    static List<Entry>? TryDecode(byte[]? bytes, FileInfo[] files)
    {
        if (bytes is null)
            return null;
        int bodyLength = bytes.Length - HashBytes;
        if (bodyLength < 0
            || XxHash3.HashToUInt64(bytes.AsSpan(0, bodyLength)) != BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(bodyLength)))
        {
            Log.Warning("Sprite layout damaged, reading the art again");
            return null;
        }
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, bodyLength));
            if (r.ReadUInt32() != Magic || r.ReadInt32() != files.Length)
                return null;
            var entries = new List<Entry>(files.Length);
            foreach (var file in files)
            {
                if (r.ReadString() != file.Name)
                    return null;
                if (r.ReadBoolean())
                {
                    int width = r.ReadInt32(), height = r.ReadInt32();
                    var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
                    var border = new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                    string name = System.IO.Path.GetFileNameWithoutExtension(file.Name);
                    entries.Add(new Entry(file.FullName, new SvgSpriteInfo(name, file.FullName, width, height, pivot, border), null));
                }
                else
                    entries.Add(new Entry(file.FullName, null, r.ReadString()));
            }
            return r.BaseStream.Position == bodyLength ? entries : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException)
        {
            Log.Warning($"Sprite layout unreadable, reading the art again ({e.Message})");
            return null;
        }
    }
}
