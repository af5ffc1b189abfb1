using Orvo.Engine.Mathematics;

namespace Orvo.Game.Data.Config;

public sealed class ConfigGachaRate : ConfigDataTable<ConfigGachaRateRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigGachaRateRecord.Id), canMulti: true);
    }

    public IReadOnlyList<ConfigGachaRateRecord>? GetListRecordById(string? id) => GetRecordsByIndex(nameof(ConfigGachaRateRecord.Id), id);

    /// One row drawn by weight among the rows of positive weight, or null when the banner has none.
    /// A draw landing exactly on the total, or lost to rounding, takes the last such row.
    public ConfigGachaRateRecord? Random(string? bannerId)
    {
        var rows = GetListRecordById(bannerId);
        if (rows == null)
            return null;
        float total = 0f;
        ConfigGachaRateRecord? last = null;
        foreach (var row in rows)
        {
            if (!row.IsDrawable)
                continue;
            total += row.Rate;
            last = row;
        }
        if (last == null)
            return null;
        float r = Rng.Range(0f, total);
        foreach (var row in rows)
        {
            if (!row.IsDrawable)
                continue;
            if (r < row.Rate)
                return row;
            r -= row.Rate;
        }
        return last;
    }

    /// Whether every draw from the banner lands on a row with a prize: some row has a positive weight,
    /// and every such row's prize exists.
    public bool HasDrawableRow(string? bannerId)
    {
        var rows = GetListRecordById(bannerId)?.Where(r => r.IsDrawable).ToList();
        return rows is { Count: > 0 } && rows.All(r => r.GetReward() is { Quantity: > 0 });
    }
}
