using Orvo.Engine.Mathematics;
using Orvo.Game.Puzzle;

namespace Orvo.Game.Data.Config;

/// What each shop offer slot may offer and how likely each candidate is.
public sealed class ConfigBlockRandom : ConfigDataTable<ConfigBlockRandomRecord>
{
    public const string FallbackSlotId = "All";

    readonly HashSet<string> _warnedSlotIds = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigBlockRandomRecord.Id), canMulti: true);
    }

    public IReadOnlyList<ConfigBlockRandomRecord>? GetRecordsById(string? id) =>
        GetRecordsByIndex(nameof(ConfigBlockRandomRecord.Id), id);

    public bool HasRuntimeCandidates(string? id, bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        if (string.IsNullOrWhiteSpace(id))
            return false;
        var rows = GetRecordsById(id);
        return rows != null && rows.Any(r => r.HasRuntimeCandidate(includePathPipe, includeEnergyWeapon, includeEnergyChip));
    }

    /// The slot id to draw from: the fallback when the slot offers nothing of the asked kinds and the fallback does.
    public string? NormalizeRuntimeId(string? id, string? fallbackId, bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        if (string.IsNullOrWhiteSpace(id)
            || HasRuntimeCandidates(id, includePathPipe, includeEnergyWeapon, includeEnergyChip)
            || string.IsNullOrWhiteSpace(fallbackId)
            || string.Equals(id, fallbackId, StringComparison.Ordinal)
            || !HasRuntimeCandidates(fallbackId, includePathPipe, includeEnergyWeapon, includeEnergyChip))
            return id;

        if (_warnedSlotIds.Add(id))
            Log.Warning("[ConfigBlockRandom] Slot id '" + id + "' has no runtime candidates. Fallback to '" + fallbackId + "'.");
        return fallbackId;
    }

    public BlockRandomData? Random(string? id) => Random(id, true, false, false);

    /// One offer of the slot, drawn by the rows' weights; falls back to "All" when the slot gives nothing.
    public BlockRandomData? Random(string? id, bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        if (string.IsNullOrWhiteSpace(id))
            return null;
        string slotId = NormalizeRuntimeId(id, FallbackSlotId, includePathPipe, includeEnergyWeapon, includeEnergyChip)!;
        var rows = GetRecordsById(slotId);
        if (rows == null)
            return null;

        var offers = new List<(BlockRandomData Offer, float Weight)>();
        float total = 0f;
        foreach (var row in rows)
        {
            var offer = row.GetData(includePathPipe, includeEnergyWeapon, includeEnergyChip);
            if (offer == null)
                continue;
            float weight = Math.Max(0f, row.Rate);
            offers.Add((offer, weight));
            total += weight;
        }

        if (offers.Count == 0 || total <= 0f)
        {
            return string.Equals(slotId, FallbackSlotId, StringComparison.Ordinal)
                ? null
                : Random(FallbackSlotId, includePathPipe, includeEnergyWeapon, includeEnergyChip);
        }

        float r = Rng.Range(0f, total);
        foreach (var (offer, weight) in offers)
        {
            if (r < weight)
                return offer;
            r -= weight;
        }
        return offers[^1].Offer;
    }

    public List<BlockRandomData>? GetAll(string? id, ConfigBlockRandomRecord.CheckValidFunc? checkValidFunc) =>
        GetAll(id, checkValidFunc, true, false, false);

    /// Every offer the slot can give, in every direction; weights play no part.
    public List<BlockRandomData>? GetAll(string? id, ConfigBlockRandomRecord.CheckValidFunc? checkValidFunc,
        bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        if (string.IsNullOrWhiteSpace(id))
            return null;
        string slotId = NormalizeRuntimeId(id, FallbackSlotId, includePathPipe, includeEnergyWeapon, includeEnergyChip)!;
        var rows = GetRecordsById(slotId);
        if (rows == null)
            return null;
        var result = new List<BlockRandomData>();
        foreach (var row in rows)
            result.AddRange(row.GetAllData(checkValidFunc, includePathPipe, includeEnergyWeapon, includeEnergyChip));
        return result;
    }
}
