using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine.IO;

/// Proof that this process alone runs on a data folder: an open lock file in it that no other process can open
/// while this one holds it. The operating system lets go of it with the process however that ends, kill -9
/// included, so a lock is never left behind to clear by hand.
public sealed class DataFolderLock : IDisposable
{
    /// The lock file's name inside the data folder.
    public const string FileName = "orvo.lock";

    readonly FileStream _file;

    DataFolderLock(FileStream file) => _file = file;

    /// Takes the lock on <paramref name="folder"/>, which must exist. False, with one sentence for the player, when
    /// another process holds it or the lock file cannot be opened.
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out DataFolderLock? held, [NotNullWhen(false)] out string? problem)
    {
        held = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            // An exclusive share is an advisory whole-file lock on Unix and a sharing lock on Windows: either way
            // a second open fails until the holder's handle closes.
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            problem = null;
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"another Orvo is already running on the data folder {folder}";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the lock file {path} cannot be opened ({AppPaths.Reason(e)})";
            return false;
        }
    }

    /// Lets go of the folder; another process may take it from then on.
    public void Dispose() => _file.Dispose();
}
