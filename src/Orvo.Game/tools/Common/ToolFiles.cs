using Orvo.Engine.IO;

namespace Orvo.Game.Tools.Common;

/// Where the developer tools keep their files, and the one way a typed file name becomes a path: inside
/// the chosen folder, never above it.
public static class ToolFiles
{
    public const string MapsFolderName = "maps";

    /// The stage-map editor's folder under the user data folder, created on first use.
    public static string MapsFolder
    {
        get
        {
            string folder = Path.Combine(AppPaths.UserDataFolder, MapsFolderName);
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// The full path of <paramref name="fileName"/> inside <paramref name="folder"/>; none for a blank name,
    /// a name with a folder part, a rooted name or one that would leave the folder.
    public static string? FindPathInFolder(string folder, string? fileName)
    {
        string name = (fileName ?? "").Trim();
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('/') || name.Contains('\\') || Path.IsPathRooted(name))
            return null;
        string root = Path.GetFullPath(folder);
        string full = Path.GetFullPath(Path.Combine(root, name));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
