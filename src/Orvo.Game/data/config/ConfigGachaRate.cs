using Orvo.Engine.Mathematics;

namespace Orvo.Game.Data.Config;

public sealed class ConfigGachaRate : ConfigDataTable<ConfigGachaRateRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigGachaRateRecord.Id), canMulti: true);
    }

    public IReadOnlyList<ConfigGachaRateRecord>? GetListRecordById(string? id) => GetRecordsByIndex(nameof(ConfigGachaRateRecord.Id), id);

    /// One row drawn by weight, or null; a draw landing exactly on the total passes every row.
    public ConfigGachaRateRecord? Random(string? bannerId)
    {
        var rows = GetListRecordById(bannerId);
        if (rows == null)
            return null;
        float total = 0f;
        foreach (var row in rows)
            total += row.Rate;
        float r = Rng.Range(0f, total);
        foreach (var row in rows)
        {
            if (r < row.Rate)
                return row;
            r -= row.Rate;
        }
        return null;
    }
}
