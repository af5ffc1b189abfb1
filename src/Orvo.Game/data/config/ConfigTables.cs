namespace Orvo.Game.Data.Config;

/// The configuration tables of one running game, with what the loader needs: the handed-in texts, the data
/// folder it searches, and how the first load ended.
sealed class ConfigTables
{
    readonly Dictionary<Type, IVxConfigDataTable> _tables = [];

    public List<ConfigTextAsset> Assets { get; } = [];

    /// Where the shipped table files are searched; null is the application's data folder.
    public string? DataFolder;

    public bool IsInit;
    public bool IsLoaded;
    public string? LoadError;

    public T? Find<T>() where T : class => _tables.TryGetValue(typeof(T), out var table) ? (T)table : null;

    public void Add(Type type, IVxConfigDataTable table) => _tables[type] = table;
}
