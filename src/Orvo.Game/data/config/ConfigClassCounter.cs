namespace Orvo.Game.Data.Config;

public sealed class ConfigClassCounter : ConfigDataTable<ConfigClassCounterRecord>
{
    /// Keyed "Class1_Class2"; a later row of the same pair replaces the earlier one.
    public readonly Dictionary<string, ConfigClassCounterRecord> Dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        RebuildIndexByField<TroopRole>(nameof(ConfigClassCounterRecord.Class1), canMulti: false);
        Dct.Clear();
        foreach (var record in Records)
            Dct[ConfigListParser.Key(record.Class1, record.Class2)] = record;
    }

    public ConfigClassCounterRecord? GetClassCounter(TroopRole class1) =>
        GetRecordByIndex(nameof(ConfigClassCounterRecord.Class1), class1);

    public ConfigClassCounterRecord? GetClassCounter(TroopRole class1, TroopRole class2) =>
        Dct.GetValueOrDefault(ConfigListParser.Key(class1, class2));
}
