namespace Orvo.Engine.Rendering;

/// The named sorting layers of one host, back to front; "Default" always exists. A renderer on a later layer
/// draws over every renderer on an earlier one, whatever their orders. An unknown name sorts as "Default".
public sealed class SortingLayers
{
    public const string DefaultName = "Default";
    readonly List<string> _names = [DefaultName];
    readonly Dictionary<string, int> _index = new(StringComparer.Ordinal) { [DefaultName] = 0 };

    public IReadOnlyList<string> Names => _names;

    /// Adds a layer in front of all existing ones; nothing when it exists.
    public void Add(string name)
    {
        if (_index.ContainsKey(name))
            return;
        _index[name] = _names.Count;
        _names.Add(name);
        Version++;
    }

    /// Replaces the layers by <paramref name="backToFront"/>; "Default" is kept at the front of the list when missing.
    public void Set(IEnumerable<string> backToFront)
    {
        _names.Clear();
        _index.Clear();
        foreach (var n in backToFront)
        {
            if (_index.TryAdd(n, _names.Count))
                _names.Add(n);
        }
        if (!_index.ContainsKey(DefaultName))
        {
            _names.Insert(0, DefaultName);
            for (int i = 0; i < _names.Count; i++)
                _index[_names[i]] = i;
        }
        Version++;
    }

    /// Position back to front; that of "Default" for an unknown name.
    public int ValueOf(string? name) =>
        name is not null && _index.TryGetValue(name, out int v) ? v : _index[DefaultName];

    public bool Contains(string name) => _index.ContainsKey(name);

    internal int Version { get; private set; }
}
