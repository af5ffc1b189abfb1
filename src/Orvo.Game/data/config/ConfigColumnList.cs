using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Reflection;

namespace Orvo.Game.Data.Config;

/// The ordered columns of a record type. Built from an explicit list of field names and checked
/// against the type, so a renamed, missing or extra public field fails loudly at first use
/// instead of shifting every later column by one.
public sealed class ConfigColumnList<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T> : IReadOnlyList<ConfigColumn> where T : class
{
    readonly ConfigColumn[] _columns;
    readonly Dictionary<string, ConfigColumn> _byName = new(StringComparer.Ordinal);

    ConfigColumnList(ConfigColumn[] columns)
    {
        _columns = columns;
        foreach (var column in columns)
            _byName[column.Name] = column;
    }

    public static ConfigColumnList<T> Of(params string[] names)
    {
        var type = typeof(T);
        var publicFields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        var columns = new ConfigColumn[names.Length];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++)
        {
            var field = type.GetField(names[i], BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"{type.FullName} has no public field '{names[i]}' for its column list");
            if (!seen.Add(names[i]))
                throw new InvalidOperationException($"{type.FullName} lists column '{names[i]}' twice");
            columns[i] = new ConfigColumn(field);
        }

        foreach (var field in publicFields)
        {
            if (!seen.Contains(field.Name))
                throw new InvalidOperationException($"{type.FullName} field '{field.Name}' is missing from its column list");
        }

        return new ConfigColumnList<T>(columns);
    }

    public int Count => _columns.Length;

    public ConfigColumn this[int index] => _columns[index];

    public ConfigColumn? Find(string name) => _byName.GetValueOrDefault(name);

    public IEnumerator<ConfigColumn> GetEnumerator() => ((IEnumerable<ConfigColumn>)_columns).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
