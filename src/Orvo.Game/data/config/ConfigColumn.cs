using System.Reflection;

namespace Orvo.Game.Data.Config;

/// One column of a record: its public field, read and written by position in the table text.
public sealed class ConfigColumn
{
    readonly FieldInfo _field;

    internal ConfigColumn(FieldInfo field)
    {
        _field = field;
    }

    public string Name => _field.Name;

    public Type ValueType => _field.FieldType;

    internal object? GetValue(object record) => _field.GetValue(record);

    internal void SetValue(object record, object? value) => _field.SetValue(record, value);
}
