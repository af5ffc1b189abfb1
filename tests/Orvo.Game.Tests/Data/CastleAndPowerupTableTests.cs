/*
 * Checks the lookups of the castle tech and power-up tables, which find a row by its kind and
 * star. The first two tests build small tables from text, with the helpers filling the columns
 * that do not matter, so that repeated and missing pairs can be set up on purpose. The last test
 * runs ConfigManager.Init and asks the same lookups about the shipped tables.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class CastleAndPowerupTableTests : IDisposable
{
    const string TechHeader = "Id\tRarity\tStar\tMaxValue\tReloadTime\tShootInterval\tUnitPrefabId\tRepairHealPercent\tBulwarkMaxHPPercent"
        + "\tBulwarkDuration\tBulwarkBlockValue\tBulwarkDeployOffsetX\tFrostSlowPercent\tFrostDuration\tFrostRadius\tFrostMaxTargets\tFrostLifeTime\n";

    const string PowerupHeader = "Id\tRarity\tUpgradeType\tStar\tMaxValue\tReloadTime\tDamage\tGold\tSpawnerSpeedUpPercent\tDuration\tShootInterval\n";

    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Cells must follow the order of TechHeader, and the id doubles as the prefab name. Callers
    /// pass whole numbers, so the decimal mark of the current culture never gets into the text.
    /// </summary>
    static string Tech(string id, int star, float reload) => $"{id}\tRare\t{star}\t1\t{reload}\t0\t{id}\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\n";

    static string Powerup(string id, string rarity, int star, float damage) => $"{id}\t{rarity}\tDamageBonusRate\t{star}\t1\t10\t{damage}\t0\t0\t0\t0\n";

    [Fact]
    public void A_castle_tech_is_found_by_kind_and_star_and_a_later_row_of_the_pair_wins()
    {
        // Kinds are read in any case, so "frostmine" repeats the pair FrostMine with star 1 and
        // its 9 replaces the earlier 14.
        var techs = TableText.Load<ConfigCastleTech>(TechHeader + Tech("FrostMine", 1, 14) + Tech("FrostMine", 2, 12) + Tech("frostmine", 1, 9) + Tech("BulwarkPod", 1, 15));

        Assert.Equal(9f, techs.GetCastleTech(CastleTechId.FrostMine, 1)!.ReloadTime);
        Assert.Equal(12f, techs.GetCastleTech(CastleTechId.FrostMine, 2)!.ReloadTime);
        Assert.Equal(15f, techs.GetCastleTech(CastleTechId.BulwarkPod, 1)!.ReloadTime);
        Assert.Null(techs.GetCastleTech(CastleTechId.FrostMine, 3));
        Assert.Null(techs.GetCastleTech(CastleTechId.RepairShell, 1));

        // A second load adds its rows and rebuilds the keys over all of them.
        techs.LoadFromString(TechHeader + Tech("RepairShell", 1, 11) + Tech("FrostMine", 2, 7));
        Assert.Equal(11f, techs.GetCastleTech(CastleTechId.RepairShell, 1)!.ReloadTime);
        // The new row takes over the pair and changes 12 to 7, while star 1 keeps its 9 from the
        // first load.
        Assert.Equal(7f, techs.GetCastleTech(CastleTechId.FrostMine, 2)!.ReloadTime);
        Assert.Equal(9f, techs.GetCastleTech(CastleTechId.FrostMine, 1)!.ReloadTime);
    }

    [Fact]
    public void Power_ups_are_found_by_kind_and_star_and_listed_by_rarity_in_file_order()
    {
        var powerups = TableText.Load<ConfigPowerup>(PowerupHeader
            + Powerup("Meteor", "Epic", 1, 90) + Powerup("Bomb", "Common", 1, 80) + Powerup("Bomb", "Common", 2, 120)
            + Powerup("Thunder", "Epic", 2, 70) + Powerup("Poison", "Epic", 1, 30) + Powerup("Bomb", "Common", 2, 150));

        // Bomb with star 2 appears twice, with 120 and then 150, and the lookup answers with the
        // later row.
        Assert.Equal(150f, powerups.GetPowerup(PowerupId.Bomb, 2)!.Damage);
        Assert.Equal(80f, powerups.GetPowerup(PowerupId.Bomb, 1)!.Damage);
        Assert.Null(powerups.GetPowerup(PowerupId.Thunder, 1));
        Assert.Null(powerups.GetPowerup(PowerupId.Freeze, 1));

        // Thunder is Epic too but has only a star 2 row, so the list without a star argument
        // leaves it out. Meteor stands before Poison because its row comes first.
        Assert.Equal([PowerupId.Meteor, PowerupId.Poison], powerups.GetListPowerUpByRarity(PowerUpRarity.Epic));
        Assert.Empty(powerups.GetListPowerUpByRarity(PowerUpRarity.Legendary));
        var epicTwo = powerups.GetListPowerUpByRarity(PowerUpRarity.Epic, 2);
        Assert.Equal([PowerupId.Thunder], epicTwo.Select(r => r.Id));
        // Unlike the lookup, the list keeps both rows of a repeated pair.
        Assert.Equal([120f, 150f], powerups.GetListPowerUpByRarity(PowerUpRarity.Common, 2).Select(r => r.Damage));

        // Each list is the caller's own.
        epicTwo.Clear();
        Assert.Single(powerups.GetListPowerUpByRarity(PowerUpRarity.Epic, 2));
    }

    [Fact]
    public void The_shipped_castle_techs_power_ups_and_their_levels_answer_their_lookups()
    {
        Assert.True(ConfigManager.Init());
        // Each kind except None needs a star 1 row; a missing one makes the lookup return null and
        // the test fail.
        foreach (var id in Enum.GetValues<CastleTechId>().Where(id => id != CastleTechId.None))
            Assert.Equal(id, ConfigManager.CastleTech!.GetCastleTech(id, 1)!.Id);
        // Comparing by reference also catches repeated pairs in the shipped file: the later row
        // would win and the earlier one would no longer find itself.
        foreach (var row in ConfigManager.Powerup!.Records)
            Assert.Same(row, ConfigManager.Powerup.GetPowerup(row.Id, row.Star));
        var levelTwo = ConfigManager.PowerupLevel!.GetByLevel(2)!;
        Assert.Equal(0.05f, levelTwo.DamageBonusRate);
        // Level 0 has no row, and the lookup answers null instead of throwing.
        Assert.Null(ConfigManager.PowerupLevel.GetByLevel(0));
        Assert.Empty(_game.Host.LogLines.Errors);
    }
}
