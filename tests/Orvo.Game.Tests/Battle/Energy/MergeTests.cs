/*
 * Checks the merge rules of EnergyPuzzleBoardRuntime on a 1x3 board that Pair builds with two
 * weapons. The constructor loads the weapon table with the added rows into a new game and then
 * sets the battle that supplies the factory level, so a merge can look up the next star and scale
 * its numbers. The tests ask whether a merge is allowed, run it, and read the surviving weapon and
 * the board. Refused merges are compared through a text dump of the board taken before and after.
 */
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Data;
using static Orvo.Game.Data.EnergyElementType;

namespace Orvo.Game.Tests.Battle.Energy;

/// Merges read the shipped weapon table, plus "Odd", whose star 2 row has another shape. The battle sets a
/// factory level of 5 for every weapon: +20 % damage and output.
public sealed class MergeTests : IDisposable
{
    readonly TestGame _game = new();

    public MergeTests()
    {
        // The trailing newlines are cut first because the added text starts with its own;
        // otherwise a blank line would stand between the shipped rows and the new ones.
        string weapons = File.ReadAllText(Path.Combine(ConfigFolder.ShippedTables, "ConfigEnergyPuzzleWeapon.csv")).TrimEnd('\n')
            + "\nOdd\t1\tSingle1\t1\t0\tWater\tNone\t4\t6\t1\t1\t0\tProjectile\t0\t1\t10\t1\t0\t0\t0\t0\t0\t0\t0"
            + "\nOdd\t2\tDomino2\t1\t0\tWater\tNone\t4\t6\t1\t1\t0\tProjectile\t0\t1\t10\t1\t0\t0\t0\t0\t0\t0\t0\n";
        ConfigManager.Assets.Add(new ConfigTextAsset("ConfigEnergyPuzzleWeapon", weapons));
        // The added text has to be among the assets before Init, which builds the tables from
        // them.
        Assert.True(ConfigManager.Init());
        RunningBattle.Current = new FactoryLevelBattle(5);
    }

    public void Dispose() => _game.Dispose();

    // Two weapons of one kind side by side on a 1x3 board, channels 1 and 2.
    static EnergyPuzzleBoardRuntime Pair(string weaponId, int star1 = 1, int star2 = 1)
    {
        // Columns 0 and 2 leave cell (0, 1) free between the weapons. The first one added gets
        // channel 1, the second channel 2.
        var layout = new TestBoard(1, 3).Weapon("Single1_1L", 0, 0, Water, id: weaponId).Weapon("Single1_1L", 0, 2, Water, id: weaponId);
        // The stars go on the model before Build, so the runtime weapons start with them.
        layout.Model.Weapons[0].Star = star1;
        layout.Model.Weapons[1].Star = star2;
        return layout.Build();
    }

    /// <summary>
    /// Star 0 counts as star 1, which is why (0, 1) passes as an equal pair. Star 3 is the top, so
    /// (3, 3) is refused although the stars are equal.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 1, true)]
    [InlineData(3, 3, false)]
    [InlineData(1, 2, false)]
    public void Only_equal_stars_below_the_top_merge(int sourceStar, int targetStar, bool canMerge)
    {
        var board = Pair("IceBullet", sourceStar, targetStar);
        // Zero is written again on the runtime weapon, so the check meets a real 0 whatever Build
        // made of the model's value.
        if (sourceStar == 0)
            board.Weapons[0].Star = 0;
        Assert.Equal(canMerge, board.CanMergeWeapons(1, 2));
    }

    [Fact]
    public void Weapons_of_two_kinds_or_a_weapon_with_itself_do_not_merge()
    {
        var board = Pair("IceBullet");
        board.Weapons[1].WeaponId = "HydroInfusion";
        Assert.False(board.CanMergeWeapons(1, 2));
        Assert.False(board.CanMergeWeapons(1, 1));
        // No weapon holds channel 7 on this board; the check answers false instead of throwing.
        Assert.False(board.CanMergeWeapons(1, 7));
    }

    [Fact]
    public void A_merge_raises_the_target_a_star_with_the_table_stats_and_frees_the_source_channel()
    {
        var board = Pair("IceBullet");
        var target = board.Weapons[0];
        // Energy and the on state start away from their defaults, so the 0 and false expected
        // below prove that the merge resets them.
        target.CurrentEnergy = 3f;
        target.IsOn = true;

        // The source comes first and the target second: channel 2 is used up, while the weapon on
        // channel 1 keeps its object and its cell.
        Assert.True(board.TryMergeWeapons(2, 1, out var merged, out int consumed));
        Assert.Same(target, merged);
        Assert.Equal(2, consumed);
        Assert.Equal((2, 0f, false, new EnergyCell(0, 0)), (target.Star, target.CurrentEnergy, target.IsOn, target.OriginCell));
        // Star 2 of the table: damage 17, a projectile keeps its output; the factory adds 20 % to damage.
        Assert.Equal(17f * 1.2f, target.Damage, 4);
        Assert.Equal((0f, 4f, 3), (target.OutputValue, target.MaxEnergy, target.ReloadCount));
        Assert.Single(board.Weapons);
        Assert.False(board.IsWeaponOccupied(new EnergyCell(0, 2)));
        // Cell (0, 1) borders the consumed weapon on its right side. Null shows that no port
        // reference to that weapon is left there.
        Assert.Null(board.GetPortRefs(new EnergyCell(0, 1), EnergySide.Right));
        // Channel 2 is free again and is the next one given out, ahead of a new number.
        Assert.Equal(2, board.GetNextChannelId());
    }

    [Fact]
    public void An_offered_weapon_merges_into_a_placed_one_without_being_placed_and_the_factory_raises_a_heal()
    {
        var board = Pair("EnergyDrink");
        // Cell (1, 1) lies outside the one-row board. The merge still works, because the offer is
        // never placed.
        var offer = TestBoard.WeaponModel("Single1_1L", 1, 1, Water, id: "EnergyDrink");
        Assert.True(board.CanMergeWeaponWithConfig(offer, 2));
        Assert.True(board.TryMergeWeaponWithConfig(offer, 2, out var merged));
        Assert.Equal(2, board.Weapons.Count);
        // Star 2 heals 64; the factory's output bonus makes it 76.8.
        Assert.Equal((2, EnergyWeaponOutputType.Heal), (merged!.Star, merged.OutputType));
        Assert.Equal(64f * 1.2f, merged.OutputValue, 4);
    }

    [Theory]
    [InlineData("Odd", "[EnergyPuzzleV2] Shape mismatch for WeaponId='Odd', Star=2. RuntimeShape=Single1, ConfigShape=Domino2.")]
    [InlineData("Ghost", "[EnergyPuzzleV2] Missing ConfigEnergyPuzzleWeapon for WeaponId='Ghost', Star=2.")]
    public void A_merge_without_a_matching_next_star_row_warns_and_changes_nothing(string weaponId, string warning)
    {
        // Both weapons start at star 1, so the lookup is for star 2: "Odd" has that row with
        // another shape, "Ghost" has no row.
        var board = Pair(weaponId);
        string before = BoardDump.Of(board);
        Assert.False(board.TryMergeWeapons(1, 2, out var merged, out int consumed));
        Assert.False(board.TryMergeWeaponWithConfig(TestBoard.WeaponModel("Single1_1L", 1, 1, Water, id: weaponId), 2, out _));
        Assert.Equal((null, 0), (merged, consumed));
        Assert.Equal(before, BoardDump.Of(board));
        // One warning comes from the merge of two placed weapons and one from the merge of the
        // offer, with the same text.
        Assert.Equal([warning, warning], _game.Host.LogLines.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void Without_the_weapon_table_a_merge_is_refused_silently()
    {
        // A game whose tables never loaded.
        using var bare = new TestGame();
        // IceBullet at star 1 merges in the other tests, so here the missing table alone causes
        // the refusal.
        var board = Pair("IceBullet");
        string before = BoardDump.Of(board);
        Assert.False(board.TryMergeWeapons(1, 2, out _, out _));
        Assert.Equal(before, BoardDump.Of(board));
        Assert.Empty(bare.Host.LogLines.Entries);
    }

    /// <summary>
    /// The gold and hero bonuses stay at 0, so the factor 1.2 in the expected numbers comes from
    /// the factory level alone.
    /// </summary>
    sealed class FactoryLevelBattle(int level) : IRunningBattle
    {
        public float GetGoldAddPercent() => 0f;

        public bool HasPlayerData => true;

        public int GetFactoryLevelOverride(string weaponId) => level;

        public double HeroAttackAddValue => 0;

        public double HeroHPAddValue => 0;
    }
}
