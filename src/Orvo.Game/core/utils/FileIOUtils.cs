using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Directory helpers.
public sealed class FileIOUtils : Component
{
    /// Deletes every file and sub-directory inside the directory; the directory itself stays.
    public static void ClearDirectory(string path)
    {
        if (!Directory.Exists(path))
            return;
        var dir = new DirectoryInfo(path);
        foreach (var file in dir.GetFiles())
            file.Delete();
        foreach (var sub in dir.GetDirectories())
            sub.Delete(recursive: true);
    }

    /// Deletes the files directly in the directory; sub-directories stay.
    public static void ClearFileInTopDirectory(string path)
    {
        if (!Directory.Exists(path))
            return;
        foreach (var file in new DirectoryInfo(path).GetFiles())
            file.Delete();
    }

    /// The first file under the directory (all depths) matching the pattern whose name is exactly
    /// <paramref name="fileName"/>; null when none.
    public static string? FindFileInDirectory(string path, string searchPattern, string fileName)
    {
        if (!Directory.Exists(path))
            return null;
        return Directory.EnumerateFiles(path, searchPattern, SearchOption.AllDirectories)
            .FirstOrDefault(f => string.Equals(Path.GetFileName(f), fileName, StringComparison.Ordinal));
    }
}
