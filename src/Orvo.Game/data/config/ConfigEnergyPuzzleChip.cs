/*
 * Looks up puzzle chip rows by chip id, an index that lets several rows share one id, and hands
 * out the whole table as a list.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleChip : ConfigDataTable<ConfigEnergyPuzzleChipRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigEnergyPuzzleChipRecord.ChipId), canMulti: true);
    }

    public ConfigEnergyPuzzleChipRecord? GetByChipId(string? chipId) =>
        string.IsNullOrWhiteSpace(chipId) ? null : GetRecordByIndex(nameof(ConfigEnergyPuzzleChipRecord.ChipId), chipId);

    /// <summary>
    /// A new list on each call, so callers may sort or trim it, but the records in it are the
    /// table's own objects.
    /// </summary>
    public List<ConfigEnergyPuzzleChipRecord> GetAll() => [.. Records];
}
