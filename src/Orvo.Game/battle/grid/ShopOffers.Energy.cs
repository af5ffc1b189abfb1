using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid;

// Building the energy offers: a weapon needs a port setup of its shape with as many ports as it has elements.
public static partial class ShopOffers
{
    static EnergyWeaponShopData? TryBuildEnergyWeaponData(string weaponId, string portSetupIds, int star)
    {
        var table = ConfigManager.EnergyPuzzleWeapon;
        if (string.IsNullOrWhiteSpace(weaponId) || table == null)
            return null;

        int wantedStar = star < 2 ? 1 : star;
        var row = table.GetByWeaponIdAndStar(weaponId, wantedStar) ?? table.GetByWeaponId(weaponId);
        if (row == null)
        {
            Log.Warning(string.Format("[ConfigBlockRandom] Missing ConfigEnergyPuzzleWeapon by WeaponId='{0}', Star={1}.", weaponId, wantedStar));
            return null;
        }

        string? setupId = TryPickPortSetupId(portSetupIds, row.Shape);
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
        return EnergyWeaponShopData.FromRecord(row, wantedStar, setupId);
    }

    static string? TryPickPortSetupId(string rawPortSetupIds, EnergyWeaponShape expectedShape)
    {
        if (string.IsNullOrWhiteSpace(rawPortSetupIds))
            return null;
        var database = EnergyWeaponPortSetupDatabase.Current;
        if (database == null)
        {
            Log.Error("[ConfigBlockRandom] Missing EnergyWeaponPortSetupDatabase.Current.");
            return null;
        }

        var kept = new List<string>();
        foreach (string piece in ConfigListParser.Split(rawPortSetupIds.Replace('|', ';').Replace(',', ';')))
        {
            string id = piece.Trim();
            if (database.TryGetSetup(id, expectedShape, out _))
                kept.Add(id);
        }
        return kept.Count == 0 ? null : kept[ShopRandom.Range(0, kept.Count)];
    }

    static EnergyChipShopData? TryBuildEnergyChipData(string chipId)
    {
        var table = ConfigManager.EnergyPuzzleChip;
        if (string.IsNullOrWhiteSpace(chipId) || table == null)
            return null;
        var row = table.GetByChipId(chipId);
        if (row == null)
        {
            Log.Warning("[ConfigBlockRandom] Missing ConfigEnergyPuzzleChip by ChipId='" + chipId + "'.");
            return null;
        }
        return new EnergyChipShopData { ChipId = row.ChipId, Shape = row.Shape };
    }
}
