using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid;

/// The shop's offers drawn from the offer table: a slot's rows give pipe pieces, energy weapons and energy
/// chips, each offer built here from its table row.
public static partial class ShopOffers
{
    /// False rejects an offer.
    public delegate bool CheckValidFunc(BlockRandomData data);

    public static BlockRandomData? Random(this ConfigBlockRandom table, string? id) => table.Random(id, true, false, false);

    /// One offer of the slot, drawn by the rows' weights; falls back to "All" when the slot gives nothing. With
    /// a pool the offer is built from its objects, the draws the same.
    public static BlockRandomData? Random(this ConfigBlockRandom table, string? id, bool includePathPipe, bool includeEnergyWeapon,
        bool includeEnergyChip, ShopOfferPool? pool = null)
    {
        if (!table.TryGetSlotRows(id, includePathPipe, includeEnergyWeapon, includeEnergyChip, out string slotId, out var rows))
            return null;

        // Every row draws as it always has, but only the offer picked is built: a roll of the shop allocates one.
        var draws = ShopRandom.DrawScratch;
        draws.Clear();
        float total = 0f;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.TryDraw(includePathPipe, includeEnergyWeapon, includeEnergyChip, out var draw))
                continue;
            float weight = Math.Max(0f, row.Rate);
            draws.Add((draw, weight));
            total += weight;
        }

        if (draws.Count == 0 || total <= 0f)
        {
            draws.Clear();
            return string.Equals(slotId, ConfigBlockRandom.FallbackSlotId, StringComparison.Ordinal)
                ? null
                : table.Random(ConfigBlockRandom.FallbackSlotId, includePathPipe, includeEnergyWeapon, includeEnergyChip, pool);
        }

        float r = ShopRandom.Range(0f, total);
        var picked = draws[^1].Draw;
        for (int i = 0; i < draws.Count; i++)
        {
            if (r < draws[i].Weight)
            {
                picked = draws[i].Draw;
                break;
            }
            r -= draws[i].Weight;
        }
        draws.Clear();
        return picked.Build(pool);
    }

    public static List<BlockRandomData>? GetAll(this ConfigBlockRandom table, string? id, CheckValidFunc? checkValidFunc) =>
        table.GetAll(id, checkValidFunc, true, false, false);

    /// Every offer the slot can give, in every direction; weights play no part.
    public static List<BlockRandomData>? GetAll(this ConfigBlockRandom table, string? id, CheckValidFunc? checkValidFunc,
        bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        if (!table.TryGetSlotRows(id, includePathPipe, includeEnergyWeapon, includeEnergyChip, out _, out var rows))
            return null;
        var result = new List<BlockRandomData>();
        foreach (var row in rows)
            result.AddRange(row.GetAllData(checkValidFunc, includePathPipe, includeEnergyWeapon, includeEnergyChip));
        return result;
    }

    // The slot the offer kinds lead to (its runtime id) and its rows; false for a blank id or a slot with none.
    static bool TryGetSlotRows(this ConfigBlockRandom table, string? id, bool includePathPipe, bool includeEnergyWeapon,
        bool includeEnergyChip, out string slotId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IReadOnlyList<ConfigBlockRandomRecord>? rows)
    {
        slotId = "";
        rows = null;
        if (string.IsNullOrWhiteSpace(id))
            return false;
        slotId = table.NormalizeRuntimeId(id, ConfigBlockRandom.FallbackSlotId, includePathPipe, includeEnergyWeapon, includeEnergyChip)!;
        rows = table.GetRecordsById(slotId);
        return rows != null;
    }

    /// One offer of the row, or null.
    public static BlockRandomData? GetData(this ConfigBlockRandomRecord row, bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip) =>
        row.TryDraw(includePathPipe, includeEnergyWeapon, includeEnergyChip, out var draw) ? draw.Build() : null;

    // The draws of one offer of the row, in their order (each candidate's direction, a weapon's port setup before
    // its direction, then the pick among the candidates), without building it; false when the row offers nothing.
    static bool TryDraw(this ConfigBlockRandomRecord row, bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip, out OfferDraw draw)
    {
        var directions = row.ParsedDirections;
        Span<OfferDraw> candidates = [default, default, default];
        int count = 0;
        bool collecting = true;
        if (includePathPipe && row.IsPathPipeCandidate)
            candidates[count++] = OfferDraw.Pipe(row, FoldPathPipeDirection(row, Draw(directions)));

        if (includeEnergyWeapon && row.IsEnergyWeaponCandidate)
        {
            if (TryDrawEnergyWeapon(row.WeaponId, row, row.Star) is not { } weapon)
                collecting = false;
            else
                candidates[count++] = OfferDraw.Weapon(weapon.Record, weapon.Star, weapon.SetupId, Draw(directions));
        }

        if (collecting && includeEnergyChip && row.IsEnergyChipCandidate)
        {
            if (FindEnergyChipRow(row.ChipId) is { } chip)
                candidates[count++] = OfferDraw.Chip(chip, Draw(directions));
        }

        draw = count switch
        {
            0 => default,
            1 => candidates[0],
            _ => candidates[ShopRandom.Range(0, count)],
        };
        return count > 0;
    }

    /// Every offer of the row, one per listed direction, filtered by the callback.
    public static List<BlockRandomData> GetAllData(this ConfigBlockRandomRecord row, CheckValidFunc? checkValidFunc,
        bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        var result = new List<BlockRandomData>();
        var directions = row.GetAllDirections();
        void Keep(BlockRandomData offer)
        {
            if (checkValidFunc == null || checkValidFunc(offer))
                result.Add(offer);
        }

        if (includePathPipe && row.IsPathPipeCandidate)
        {
            foreach (var d in directions)
                Keep(new BlockRandomData { Data = new BlockUnitData(row.RuntimeKind, row.Star), Direction = FoldPathPipeDirection(row, d) });
        }

        if (includeEnergyWeapon && row.IsEnergyWeaponCandidate)
        {
            var weapon = TryBuildEnergyWeaponData(row.WeaponId, row, row.Star);
            if (weapon == null)
                return result;
            foreach (var d in directions)
                Keep(new BlockRandomData { EnergyWeapon = weapon, Direction = d });
        }

        if (includeEnergyChip && row.IsEnergyChipCandidate)
        {
            var chip = TryBuildEnergyChipData(row.ChipId);
            if (chip != null)
            {
                foreach (var d in directions)
                    Keep(new BlockRandomData { EnergyChip = chip, Direction = d });
            }
        }
        return result;
    }

    static BlockDirection FoldPathPipeDirection(ConfigBlockRandomRecord row, BlockDirection direction) =>
        row.RuntimeKind == BlockUnitType.PathPipeCrossover ? BlockDirection.Left : VelkorUtils.FoldStraightDirection(row.RuntimeKind, direction);

    static BlockDirection Draw(IReadOnlyList<BlockDirection> directions) => directions[ShopRandom.Range(0, directions.Count)];
}
