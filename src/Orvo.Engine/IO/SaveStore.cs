using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvo.Engine.IO;

/// The player's saved models: one JSON record per text key, one file per key in <see cref="Folder"/>.
/// A record holds the model's public fields (inherited ones included) and public settable properties;
/// enums are numbers, dictionaries are objects in their order, UTC times round-trip, a member the record
/// lacks keeps the constructor's default and a collection read from a record replaces the constructed one.
/// Safe to call from any thread; awaits resume on the caller's synchronization context.
public sealed partial class SaveStore
{
    static readonly char[] ForbiddenKeyChars =
        [.. Path.GetInvalidFileNameChars().Union(['/', '\\', ':', '*', '?', '"', '<', '>', '|'])];

    /// The record format: what a source-generated resolver for the records must be generated with, so a record
    /// reads and writes the same bytes whichever resolver handles its type.
    public static JsonSerializerOptions RecordOptions(IJsonTypeInfoResolver? records = null) => new()
    {
        IncludeFields = true,
        // A NaN balance is a bug, but refusing to write it would drop every later change of that model.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = WithReflectionBehind(records),
    };

    // Reflection stays behind a generated resolver for any type it does not know. The published game is compiled
    // to native code, where reflection cannot build a serialiser: there only the generated resolver answers, and
    // a type it lacks fails its save or load with the serialiser's message.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only where reflection serialisers are enabled, which the native build's trimming turns off.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only where reflection serialisers are enabled, which the native build's trimming turns off.")]
    static IJsonTypeInfoResolver? WithReflectionBehind(IJsonTypeInfoResolver? records)
    {
        if (!JsonSerializer.IsReflectionEnabledByDefault)
            return records;
        return records is null
            ? new DefaultJsonTypeInfoResolver()
            : JsonTypeInfoResolver.Combine(records, new DefaultJsonTypeInfoResolver());
    }

    // Shared, so stores without a generated resolver share the metadata reflection builds.
    static readonly JsonSerializerOptions ReflectionOptions = RecordOptions();

    readonly Func<string, string, Task> _writeTempFile;
    readonly JsonSerializerOptions _json;

    /// A store in "save" under <see cref="AppPaths.UserDataFolder"/>.
    public SaveStore()
        : this(Path.Combine(AppPaths.UserDataFolder, "save"))
    {
    }

    /// A store in the given folder, created on the first write.
    public SaveStore(string folder)
        : this(folder, AtomicFile.WriteDurablyAsync)
    {
    }

    /// A store in the given folder whose records of the types <paramref name="records"/> knows are read and
    /// written through it (source-generated metadata: no serialiser built at run time on the first load); the
    /// resolver must follow <see cref="RecordOptions"/>.
    public SaveStore(string folder, IJsonTypeInfoResolver records)
        : this(folder, AtomicFile.WriteDurablyAsync, records)
    {
    }

    /// <paramref name="writeTempFile"/> writes (path, text) to the temporary file and forces it to disk;
    /// tests swap in one that fails halfway.
    internal SaveStore(string folder, Func<string, string, Task> writeTempFile, IJsonTypeInfoResolver? records = null)
    {
        Folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        _writeTempFile = writeTempFile;
        _json = records is null ? ReflectionOptions : RecordOptions(records);
    }

    /// The folder holding one "key.json" per record.
    public string Folder { get; }

    /// Whether a record is stored under the key, once every save of that key started before this call
    /// has finished; true also for a folder standing in the record's place, which <see cref="LoadAsync{T}"/>
    /// then moves aside. Throws ArgumentException for a key that is not a plain file name.
    public Task<bool> ExistsAsync(string key)
    {
        string path = RecordPath(key);
        return ExistsAfterWritesAsync(key, path);
    }

    /// Reads the record of the key as a T, once every save of that key started before this call has
    /// finished. A record that is not valid JSON of T, or a folder in its place, is renamed aside
    /// ("key.corrupt-stamp.json", never overwritten) and reported as Unreadable; logging it is the caller's part. Leftover temporary files
    /// are never read. Throws ArgumentException for a key that is not a plain file name.
    public Task<LoadResult<T>> LoadAsync<T>(string key)
        where T : class, new()
    {
        string path = RecordPath(key);
        return LoadAfterWritesAsync<T>(key, path);
    }

    /// The file of a key's record. Keys come from code, yet one must never reach outside the folder.
    internal string RecordPath(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0 || key.Trim() != key || key.EndsWith('.') || key.Contains("..")
            || key.IndexOfAny(ForbiddenKeyChars) >= 0 || key.Any(char.IsControl))
            throw new ArgumentException($"Save key \"{key}\" is not a plain file name", nameof(key));
        string path = Path.GetFullPath(Path.Combine(Folder, key + ".json"));
        if (!string.Equals(Path.GetDirectoryName(path), Folder, StringComparison.Ordinal))
            throw new ArgumentException($"Save key \"{key}\" leads outside {Folder}", nameof(key));
        return path;
    }

    async Task<bool> ExistsAfterWritesAsync(string key, string path)
    {
        await WritesInFlight(key);
        return Path.Exists(path);
    }

    // No ConfigureAwait(false) here: the model is constructed after the awaits, and model constructors
    // belong on the caller's thread.
    async Task<LoadResult<T>> LoadAfterWritesAsync<T>(string key, string path)
        where T : class, new()
    {
        await WritesInFlight(key);
        // Left where it is, a folder would fail every save of the key for good.
        if (Directory.Exists(path))
            return LoadResult<T>.Unreadable(TryMoveAside(path), "a folder stands where the record should be");
        string text;
        try
        {
            // A record is a few kilobytes: reading it here costs less than a trip through the thread pool, and a
            // load with no write in flight then completes at once, so a start-up chain that awaits the save
            // finishes in the frame it began in, whatever else keeps the worker threads busy.
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return LoadResult<T>.Missing();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The file may be sound and only out of reach now; leave it where it is.
            return LoadResult<T>.Unreadable(null, ex.Message);
        }

        string error;
        try
        {
            T? model = (T?)JsonSerializer.Deserialize(text, _json.GetTypeInfo(typeof(T)));
            if (model is not null)
                return LoadResult<T>.Loaded(model);
            error = "the record holds null";
        }
        catch (JsonException ex)
        {
            error = ex.Message;
        }
        return LoadResult<T>.Unreadable(TryMoveAside(path), error);
    }

    static string? TryMoveAside(string path)
    {
        try
        {
            return AtomicFile.MoveAside(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
