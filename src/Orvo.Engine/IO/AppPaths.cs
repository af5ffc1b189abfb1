namespace Orvo.Engine.IO;

/// Where the game reads its shipped files and writes the player's.
public static class AppPaths
{
    static string? _userDataOverride;
    static readonly AsyncLocal<string?> FlowUserDataOverride = new();

    /// The folder of the shipped tables and assets: next to the executable.
    public static string DataFolder => AppContext.BaseDirectory;

    /// The player's folder: the calling flow's override, else the process's, else ORVO_DATA_DIR when set
    /// (tests point it at a temporary folder), else $XDG_DATA_HOME/Orvo, else ~/.local/share/Orvo. Created
    /// on first use.
    public static string UserDataFolder
    {
        get
        {
            string folder = FlowUserDataOverride.Value ?? _userDataOverride ?? ResolveUserDataFolder();
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// Points the user data folder somewhere else for this process (tests); null restores the default.
    public static void OverrideUserDataFolder(string? folder) => _userDataOverride = folder;

    /// Points the user data folder somewhere else for the calling flow only: the code that follows in it,
    /// and the awaits and tasks it starts. Tests running side by side each keep their own folder; null
    /// returns the flow to the process's folder.
    public static void OverrideUserDataFolderInFlow(string? folder) => FlowUserDataOverride.Value = folder;

    /// Creates the user data folder when it is missing and proves that files can be written in it and in each of
    /// <paramref name="subfolders"/> that exists (a missing one is made on its first write); run once at start-up,
    /// before anything is stored there. Null when the folders can be used; else one sentence for the player naming
    /// the folder and what is wrong with it.
    public static string? FindUserDataFolderProblem(params string[] subfolders)
    {
        string folder = Path.GetFullPath(FlowUserDataOverride.Value ?? _userDataOverride ?? ResolveUserDataFolder());
        string subject = $"the data folder {folder}";
        if (File.Exists(folder))
            return $"{subject} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = BlockingFile(folder) is { } file ? file + " is a file, not a folder" : Reason(e);
            return $"{subject} cannot be created ({why})";
        }
        if (FindWriteProblem(folder) is { } reason)
            return $"{subject} is not writable ({reason})";
        foreach (string name in subfolders)
        {
            string sub = Path.Combine(folder, name);
            if (File.Exists(sub))
                return $"the {name} folder {sub} is a file, not a folder";
            if (Directory.Exists(sub) && FindWriteProblem(sub) is { } why)
                return $"the {name} folder {sub} is not writable ({why})";
        }
        return null;
    }

    static string? FindWriteProblem(string folder)
    {
        string probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId);
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }

    /// Why a file operation failed, in a few words for the player.
    internal static string Reason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message;

    // The nearest existing ancestor of a path that could not be created, when it is a file.
    static string? BlockingFile(string path)
    {
        for (string? p = Path.GetDirectoryName(path); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p))
                return p;
            if (Directory.Exists(p))
                return null;
        }
        return null;
    }

    /// Points the user data folder of whoever is asking somewhere else: the calling flow's own folder when it
    /// has one (<see cref="OverrideUserDataFolderInFlow"/>), else the process's. A tool scene that keeps its
    /// saves apart moves them without reaching into games running beside it.
    public static void RedirectUserDataFolder(string folder)
    {
        if (FlowUserDataOverride.Value is not null)
            FlowUserDataOverride.Value = folder;
        else
            _userDataOverride = folder;
    }

    static string ResolveUserDataFolder()
    {
        string? explicitDir = Environment.GetEnvironmentVariable("ORVO_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(explicitDir))
            return explicitDir;
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Orvo");
    }

    /// Reads a shipped text file by its path relative to <see cref="DataFolder"/>; null when missing.
    public static string? FindText(string relativePath)
    {
        string full = Path.Combine(DataFolder, relativePath);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }
}
