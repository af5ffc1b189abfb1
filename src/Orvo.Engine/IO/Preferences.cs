using System.Text.Json;
using System.Text.Json.Nodes;
using Orvo.Engine.Logging;

namespace Orvo.Engine.IO;

/// Small player settings (integers and texts by key), kept in one JSON object file. Every change is
/// written at once, atomically, so a setting survives a crash right after it was made. Read on
/// construction; a file that cannot be read or taken as settings (bad JSON, a key written twice, a value of
/// another kind, a folder in its place) is moved aside ("prefs.corrupt-stamp.json"), logged as one error, and
/// the settings start empty. Main thread only.
public sealed class Preferences
{
    // A key written twice is a damaged file, not a choice between two values.
    static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };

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
            SetAside($"could not be read ({AppPaths.Reason(ex)})");
            return;
        }

        try
        {
            if (JsonNode.Parse(text, documentOptions: StrictJson) is not JsonObject root)
                throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonValue value || !(value.TryGetValue(out int _) || value.TryGetValue(out string? _)))
                    throw new JsonException($"\"{key}\" is neither an integer nor a text");
                _values[key] = value;
            }
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            SetAside($"is damaged ({ex.Message})");
        }
    }

    // Any file that cannot be taken as it is gets the same treatment: kept beside for inspection, one error line,
    // and empty settings, so the constructor never fails and nobody retries the broken read.
    void SetAside(string what)
    {
        _values.Clear();
        string movedTo;
        try
        {
            movedTo = AtomicFile.MoveAside(FilePath);
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            movedTo = "nowhere (" + AppPaths.Reason(moveError) + ")";
        }
        Log.Error($"Preferences file {FilePath} {what}; moved to {movedTo}, starting empty");
    }
}
