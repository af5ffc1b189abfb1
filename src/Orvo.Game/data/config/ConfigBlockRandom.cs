namespace Orvo.Game.Data.Config;

/// What each shop offer slot may offer and how likely each candidate is. The shop draws its offers from
/// it (<c>Orvo.Game.Battle.Grid.ShopOffers</c>).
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
        if (rows == null)
            return false;
        // A loop, not a query: every roll of the shop asks.
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].HasRuntimeCandidate(includePathPipe, includeEnergyWeapon, includeEnergyChip))
                return true;
        }
        return false;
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
}
