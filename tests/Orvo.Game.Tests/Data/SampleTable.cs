/*
 * Provides a small record with an integer, a string, an enumeration, a flag and a float column,
 * and a table that counts its index rebuilds, for tests of ConfigDataTable itself.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class SampleRecord : IConfigRecord<SampleRecord>
{
    public static ConfigColumnList<SampleRecord> Columns { get; } =
        ConfigColumnList<SampleRecord>.Of(nameof(Id), nameof(Name), nameof(Kind), nameof(Flag), nameof(Rate));

    public int Id;
    public string Name = "";
    public BlockDirection Kind;
    public bool Flag;
    public float Rate;
}

public sealed class SampleTable : ConfigDataTable<SampleRecord>
{
    public int RebuildCount;
    /// <summary>
    /// Null skips the index. Load fills the table before returning it, so a different field must be
    /// set on a table built by hand before its text is loaded.
    /// </summary>
    public string? IndexedField = nameof(SampleRecord.Id);

    protected override void RebuildIndex()
    {
        RebuildCount++;
        if (IndexedField != null)
            RebuildIndexByField<int>(IndexedField, canMulti: false);
    }

    public static SampleTable Load(string text)
    {
        var table = new SampleTable();
        table.LoadFromString(text);
        return table;
    }
}
