/*
 * Turns a weapon or chip id from an offer row into shop data, or null when the tables cannot
 * supply it. TryDrawEnergyWeapon does the weapon's checks and its one random draw; the roll keeps
 * the result as a draw, while TryBuildEnergyWeaponData wraps it for GetAllData. A null weapon ends
 * the collecting for its row, chip included, but a null chip drops only the chip.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid;

// Building the energy offers: a weapon needs a port setup of its shape with as many ports as it has elements.
public static partial class ShopOffers
{
    static EnergyWeaponShopData? TryBuildEnergyWeaponData(string weaponId, ConfigBlockRandomRecord offerRow, int star) =>
        TryDrawEnergyWeapon(weaponId, offerRow, star) is { } weapon ? EnergyWeaponShopData.FromRecord(weapon.Record, weapon.Star, weapon.SetupId) : null;

    // The weapon's row and a port setup drawn for it; none, with the reason logged, when either is missing.
    static (ConfigEnergyPuzzleWeaponRecord Record, int Star, string SetupId)? TryDrawEnergyWeapon(string weaponId, ConfigBlockRandomRecord offerRow, int star)
    {
        var table = ConfigManager.EnergyPuzzleWeapon;
        // Ends quietly, with no log line; the failures further down are logged.
        if (string.IsNullOrWhiteSpace(weaponId) || table == null)
            return null;

        // Stars below 2 count as 1, so 0 becomes 1 and 3 stays 3.
        int wantedStar = star < 2 ? 1 : star;
        // Falls back to a row found by id alone. The star returned is still the wanted one: asking
        // for 3 and finding only the fallback gives that row with star 3.
        var row = table.GetByWeaponIdAndStar(weaponId, wantedStar) ?? table.GetByWeaponId(weaponId);
        if (row == null)
        {
            Log.Warning(string.Format("[ConfigBlockRandom] Missing ConfigEnergyPuzzleWeapon by WeaponId='{0}', Star={1}.", weaponId, wantedStar));
            return null;
        }

        string? setupId = TryPickPortSetupId(offerRow, row.Shape);
        if (setupId == null)
        {
            Log.Error(string.Format("[ConfigBlockRandom] Missing or invalid PortSetupIds for WeaponId='{0}', Shape='{1}'.", weaponId, row.Shape));
            return null;
        }

        int expected = row.PortElement2 != EnergyElementType.None ? 2 : 1;
        var database = EnergyWeaponPortSetupDatabase.Current;
        if (database == null || !database.TryGetPortCount(setupId, row.Shape, out int count) || count != expected)
        {
            Log.Error("[ConfigBlockRandom] PortSetupId='" + setupId + "' port count does not match WeaponId='" + weaponId + "'. "
                + string.Format("Expected={0}.", expected));
            return null;
        }
        return (row, wantedStar, setupId);
    }

    // One of the row's setups of the shape, evenly: counted first, then the drawn one found, so no list is made.
    static string? TryPickPortSetupId(ConfigBlockRandomRecord offerRow, EnergyWeaponShape expectedShape)
    {
        if (string.IsNullOrWhiteSpace(offerRow.PortSetupIds))
            return null;
        var database = EnergyWeaponPortSetupDatabase.Current;
        if (database == null)
        {
            Log.Error("[ConfigBlockRandom] Missing EnergyWeaponPortSetupDatabase.Current.");
            return null;
        }

        var ids = offerRow.ParsedPortSetupIds;
        int kept = 0;
        for (int i = 0; i < ids.Count; i++)
        {
            if (database.TryGetSetup(ids[i], expectedShape, out _))
                kept++;
        }
        if (kept == 0)
            return null;
        // The upper end is left out, so with two matches pick is 0 or 1.
        int pick = ShopRandom.Range(0, kept);
        for (int i = 0; i < ids.Count; i++)
        {
            // The match is tested first, so pick counts down only on matches. With ids A, B, C
            // where B and C fit and pick is 1, B lowers it to 0 and C is returned.
            if (database.TryGetSetup(ids[i], expectedShape, out _) && pick-- == 0)
                return ids[i];
        }
        // Reached only if fewer ids match now than in the count above.
        return null;
    }

    static EnergyChipShopData? TryBuildEnergyChipData(string chipId) =>
        FindEnergyChipRow(chipId) is { } row ? ChipOffer(row) : null;

    static ConfigEnergyPuzzleChipRecord? FindEnergyChipRow(string chipId)
    {
        var table = ConfigManager.EnergyPuzzleChip;
        if (string.IsNullOrWhiteSpace(chipId) || table == null)
            return null;
        var row = table.GetByChipId(chipId);
        if (row == null)
            Log.Warning("[ConfigBlockRandom] Missing ConfigEnergyPuzzleChip by ChipId='" + chipId + "'.");
        return row;
    }

    /// <summary>
    /// Makes new data outside the pool, with the same two fields OfferDraw.Build fills.
    /// </summary>
    static EnergyChipShopData ChipOffer(ConfigEnergyPuzzleChipRecord row) => new() { ChipId = row.ChipId, Shape = row.Shape };
}
