using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvo.Game.Data.Config;

/// Base of every configuration table: rows of one record type parsed from tab-separated text,
/// plus optional field indexes. Loaded once at start-up, read-only afterwards.
public abstract partial class ConfigDataTable<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T> : IVxConfigDataTable where T : class, IConfigRecord<T>, new()
{
    const string SeparatorHint = "sep=\t\n";

    readonly List<T> _records = [];
    // The file line of each row, for errors found after parsing (a repeated key).
    readonly List<int> _lineNumbers = [];
    readonly ConfigColumnList<T> _fields;
    readonly Dictionary<string, object> _rebuildIndexDic = new(StringComparer.Ordinal);
    string _tableName;

    protected ConfigDataTable()
    {
        _fields = T.Columns;
        _tableName = GetType().Name;
    }

    /// The rows in file order.
    public IReadOnlyList<T> Records => _records;

    public ConfigColumnList<T> Columns => _fields;

    public bool HasData() => _records.Count > 0;

    /// The line of the file a record was read from, for messages that point a designer at the row.
    public int LineOf(int recordIndex) => _lineNumbers[recordIndex];

    public void LoadFromString(string? data) => LoadFromString(data, GetType().Name);

    /// Loads the text of the table called <paramref name="tableName"/>: errors name it and the line.
    public void LoadFromString(string? data, string tableName)
    {
        if (ReadRows(data, tableName))
            BuildIndexes();
    }

    /// Reads the rows of the text and nothing else, so tables may read their rows side by side; false when there
    /// was nothing to read (no text, no columns), and then no index is to be built.
    public bool ReadRows(string? data, string tableName)
    {
        _tableName = tableName;
        if (string.IsNullOrEmpty(data) || _fields.Count == 0)
            return false;

        string[] lines = data.Replace(SeparatorHint, "", StringComparison.Ordinal).Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            if (string.IsNullOrWhiteSpace(line))
                break;
            line = line.TrimEnd('\r');
            var record = ReadRow(line, i + 1);
            if (record != null)
                AddRecord(record, i + 1);
        }
        return true;
    }

    /// Builds the indexes and runs the checks after <see cref="ReadRows"/>; they may read other tables, so every
    /// table reads its rows first.
    public void BuildIndexes() => RebuildIndex();

    T? ReadRow(string line, int lineNumber)
    {
        string[] cells = line.Split('\t');
        if (cells.Length < _fields.Count)
        {
            Log.Error(line);
            Log.Error("Load config " + typeof(T).FullName + " line " + lineNumber + " error " + cells.Length + "," + _fields.Count);
            return null;
        }

        var record = new T();
        for (int j = 0; j < _fields.Count; j++)
        {
            var column = _fields[j];
            if (!ConfigCellConverter.TryConvert(cells[j], column.ValueType, out object? value))
            {
                Log.Error(At(lineNumber) + string.Format(CultureInfo.InvariantCulture, "Conver Error {0}-{1}-{2}-{3}", j, cells[j], column.Name, column.ValueType.Name));
                return null;
            }
            column.SetValue(record, value);
        }
        return record;
    }

    /// Runs after every load; tables override it to build their indexes and own lookups.
    protected virtual void RebuildIndex()
    {
    }

    /// Builds the index of one column. A repeated key in a unique index is reported and kept.
    protected void RebuildIndexByField<K>(string fieldName, bool canMulti) where K : notnull
    {
        var column = _fields.Find(fieldName) ?? throw new InvalidOperationException("Field [" + fieldName + "] not found");
        var index = new IndexField<K>();
        _rebuildIndexDic[fieldName] = index;
        for (int i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            var key = (K)column.GetValue(record)!;
            if (!index.TryGetValue(key, out var list))
            {
                list = [];
                index.Add(key, list);
            }
            else if (!canMulti)
            {
                Log.Error(At(_lineNumbers[i]) + "Trung id: " + typeof(T).FullName + "," + Convert.ToString(key, CultureInfo.InvariantCulture));
            }
            list.Add(record);
        }
    }

    public IndexField<K>? GetIndexField<K>(string fieldName) where K : notnull =>
        _rebuildIndexDic.TryGetValue(fieldName, out object? index) ? (IndexField<K>)index : null;

    /// The first row whose column equals the key, or null.
    public T? GetRecordByIndex<K>(string fieldName, K? compareValue) where K : notnull
    {
        var list = GetRecordsByIndex(fieldName, compareValue);
        return list is { Count: > 0 } ? list[0] : null;
    }

    /// The index's own list of rows for the key (shared: do not change it), or null.
    public List<T>? GetRecordsByIndex<K>(string fieldName, K? compareValue) where K : notnull
    {
        if (compareValue is null)
            return null;
        var index = GetIndexField<K>(fieldName);
        if (index == null || !index.TryGetValue(compareValue, out var list) || list.Count == 0)
            return null;
        return list;
    }

    void AddRecord(T record, int lineNumber)
    {
        _records.Add(record);
        _lineNumbers.Add(lineNumber);
    }

    // Where an error is, before the error's own text: "ConfigEnemy line 7: ".
    string At(int lineNumber) => _tableName + " line " + lineNumber.ToString(CultureInfo.InvariantCulture) + ": ";

    void Clear()
    {
        _records.Clear();
        _lineNumbers.Clear();
        _rebuildIndexDic.Clear();
    }

    /// One field index: a key of the column's type to the rows having it, in file order.
    public sealed class IndexField<K> : Dictionary<K, List<T>> where K : notnull
    {
    }
}
