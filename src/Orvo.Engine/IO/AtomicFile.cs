using System.Text;

namespace Orvo.Engine.IO;

/// Replace-by-rename file writes and the moving aside of damaged files, shared by the save store
/// and the preferences.
static class AtomicFile
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// The temporary file a write of <paramref name="path"/> goes through. One name per target:
    /// writes of one target never overlap, and a file left by a killed write is overwritten by the next.
    public static string TempPathFor(string path) => path + ".tmp";

    /// Writes the text to a file and forces it to disk before returning.
    public static async Task WriteDurablyAsync(string path, string text)
    {
        byte[] bytes = Utf8NoBom.GetBytes(text);
        await using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None,
            bufferSize: 4096, FileOptions.Asynchronous);
        await stream.WriteAsync(bytes).ConfigureAwait(false);
        await stream.FlushAsync().ConfigureAwait(false);
        stream.Flush(flushToDisk: true);
    }

    /// Writes the text to a file and forces it to disk before returning.
    public static void WriteDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(Utf8NoBom.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    /// Replaces <paramref name="path"/> with the finished temporary file. The rename is the only step
    /// that touches the record, so a reader sees the old text or the new one, never a mix.
    public static void Commit(string tempPath, string path) => File.Move(tempPath, path, overwrite: true);

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// Renames a damaged file (or a folder in its place) to "name.corrupt-stamp.ext" beside it, never replacing an earlier one,
    /// so the player's data stays for inspection. Returns the new path.
    public static string MoveAside(string path)
    {
        string folder = Path.GetDirectoryName(path) ?? ".";
        string name = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (int attempt = 0; ; attempt++)
        {
            string suffix = attempt == 0 ? "" : "-" + attempt;
            string target = Path.Combine(folder, $"{name}.corrupt-{stamp}{suffix}{extension}");
            if (Path.Exists(target))
                continue;
            try
            {
                // A folder where the file should be is set aside the same way.
                if (Directory.Exists(path))
                    Directory.Move(path, target);
                else
                    File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (Path.Exists(target) && attempt < 100)
            {
                // Another file took the name between the check and the move; try the next suffix.
            }
        }
    }
}
