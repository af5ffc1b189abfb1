namespace Orvo.Game.Data.Config;

public sealed class ConfigClassCounter : ConfigDataTable<ConfigClassCounterRecord>
{
    /// Keyed "Class1_Class2"; a later row of the same pair replaces the earlier one.
    public readonly Dictionary<string, ConfigClassCounterRecord> Dct = new(StringComparer.Ordinal);

    // The same rows by the pair itself: every hit between a unit and an enemy asks, and a text key would be
    // formatted each time.
    readonly Dictionary<long, ConfigClassCounterRecord> _byPair = [];

    protected override void RebuildIndex()
    {
        RebuildIndexByField<TroopRole>(nameof(ConfigClassCounterRecord.Class1), canMulti: false);
        Dct.Clear();
        _byPair.Clear();
        foreach (var record in Records)
        {
            Dct[ConfigListParser.Key(record.Class1, record.Class2)] = record;
            _byPair[PairKey(record.Class1, record.Class2)] = record;
        }
    }

    public ConfigClassCounterRecord? GetClassCounter(TroopRole class1) =>
        GetRecordByIndex(nameof(ConfigClassCounterRecord.Class1), class1);

    public ConfigClassCounterRecord? GetClassCounter(TroopRole class1, TroopRole class2) =>
        _byPair.GetValueOrDefault(PairKey(class1, class2));

    // A number, since a pair of enums as a key can box its halves where the code is not optimised.
    static long PairKey(TroopRole class1, TroopRole class2) => ((long)(int)class1 << 32) | (uint)(int)class2;
}
