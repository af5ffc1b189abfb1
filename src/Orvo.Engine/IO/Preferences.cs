using System.Text.Json;
using System.Text.Json.Nodes;
using Orvo.Engine.Logging;

namespace Orvo.Engine.IO;

/// Small player settings (integers and texts by key), kept in one JSON object file. Every change is
/// written at once, atomically, so a setting survives a crash right after it was made. Read on
/// construction; a damaged file is moved aside ("prefs.corrupt-stamp.json"), logged as an error, and the
/// settings start empty. Main thread only.
public sealed class Preferences
{
    readonly Dictionary<string, JsonValue> _values = [];

    /// The preferences in "prefs.json" under <see cref="AppPaths.UserDataFolder"/>.
    public Preferences()
        : this(Path.Combine(AppPaths.UserDataFolder, "prefs.json"))
    {
    }

    /// The preferences in the given file; a missing file means no settings yet.
    public Preferences(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Read();
    }

    public string FilePath { get; }

    /// Whether a value of any kind is stored under the key.
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// The integer under the key; <paramref name="defaultValue"/> when absent or not an integer.
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value.TryGetValue(out int number) ? number : defaultValue;

    /// Stores an integer under the key, replacing any value, and writes the file.
    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// The text under the key; <paramref name="defaultValue"/> when absent or not a text.
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value.TryGetValue(out string? text) ? text : defaultValue;

    /// Stores a text under the key, replacing any value, and writes the file.
    public void SetString(string key, string value) =>
        Set(key, JsonValue.Create(value ?? throw new ArgumentNullException(nameof(value))));

    /// Removes the key and writes the file; nothing happens when the key is absent.
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            Save();
    }

    /// Writes every setting to the file now. Setters already do; a failed write is logged and the
    /// settings stay in memory for the next write.
    public void Save()
    {
        var root = new JsonObject();
        foreach (var (key, value) in _values)
            root[key] = value.DeepClone();
        string tempPath = AtomicFile.TempPathFor(FilePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteDurably(tempPath, root.ToJsonString());
            AtomicFile.Commit(tempPath, FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            AtomicFile.TryDelete(tempPath);
            Log.Error($"Preferences could not be written to {FilePath}: {ex.Message}");
        }
    }

    void Set(string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        Save();
    }

    void Read()
    {
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be read from {FilePath}: {ex.Message}");
            return;
        }

        try
        {
            if (JsonNode.Parse(text) is not JsonObject root)
                throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonValue value || !(value.TryGetValue(out int _) || value.TryGetValue(out string? _)))
                    throw new JsonException($"\"{key}\" is neither an integer nor a text");
                _values[key] = value;
            }
        }
        catch (JsonException ex)
        {
            _values.Clear();
            string movedTo;
            try
            {
                movedTo = AtomicFile.MoveAside(FilePath);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                movedTo = "nowhere (" + moveError.Message + ")";
            }
            Log.Error($"Preferences file {FilePath} is damaged ({ex.Message}); moved to {movedTo}, starting empty");
        }
    }
}
