/*
 * Tests how shop offers are drawn from weighted slots and how block costs are looked up. Most draw
 * tests build a small ConfigBlockRandom from text with Slots, while the fallback and cost tests
 * read the shipped tables. The constructor initialises ConfigManager in both cases, because an
 * offer row holds just a weapon id and its shape and port count come from elsewhere. Random draws
 * are seeded where their counts are checked.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class ShopTableTests : IDisposable
{
    /// <summary>
    /// Rows passed to Slots need these eight tab-separated cells in this order, with empty cells
    /// kept as bare tabs.
    /// </summary>
    const string RandomHeader = "Id\tType\tStar\tDirections\tRate\tWeaponId\tPortSetupIds\tChipId\n";
    readonly TestGame _game = new();

    public ShopTableTests()
    {
        ConfigManager.Init();
    }

    public void Dispose() => _game.Dispose();

    static ConfigBlockRandom Slots(string rows)
    {
        var table = new ConfigBlockRandom();
        table.LoadFromString(RandomHeader + rows);
        return table;
    }

    [Fact]
    public void Weights_one_zero_three_share_the_draws_a_quarter_none_and_three_quarters()
    {
        // The weights add up to 4, so 10,000 draws should give about 2,500 straight pipes, no
        // corners and 7,500 tees. The ranges allow 200 either way.
        var table = Slots("S\tPathPipeStraight\t1\tLeft\t1\t\t\t\nS\tPathPipeCorner\t1\tLeft\t0\t\t\t\nS\tPathPipeTee\t1\tLeft\t3\t\t\t\n");
        Rng.Seed(11);
        var counts = Enumerable.Range(0, 10_000).Select(_ => table.Random("S")!.Data!.Type).GroupBy(t => t).ToDictionary(g => g.Key, g => g.Count());
        Assert.InRange(counts[BlockUnitType.PathPipeStraight], 2300, 2700);
        Assert.False(counts.ContainsKey(BlockUnitType.PathPipeCorner));
        Assert.InRange(counts[BlockUnitType.PathPipeTee], 7300, 7700);
    }

    [Fact]
    public void A_slot_of_zero_weights_falls_back_to_all_and_all_itself_gives_none()
    {
        // The total weight of S is zero, so the draw moves on to the "All" rows. When "All" has no
        // positive weight either, there is nowhere left to go and the result is null.
        var table = Slots("S\tPathPipeStraight\t1\t\t0\t\t\t\nAll\tPathPipeCorner\t1\t\t2\t\t\t\n");
        Assert.Equal(BlockUnitType.PathPipeCorner, table.Random("S")!.Data!.Type);
        Assert.Null(Slots("All\tPathPipeCorner\t1\t\t-1\t\t\t\n").Random("All"));
    }

    [Fact]
    public void Straight_pipes_face_left_or_down_and_crossovers_always_left()
    {
        // The straight row lists no directions and still yields Left or Down, about 1,000 each in
        // 2,000 draws. The crossover lists two, and GetAll returns one offer for each, both turned
        // to Left.
        var table = Slots("S\tPathPipeStraight\t1\t\t1\t\t\t\nC\tPathPipeCrossover\t1\tUp;Right\t1\t\t\t\n");
        Rng.Seed(3);
        var straight = Enumerable.Range(0, 2000).Select(_ => table.Random("S")!.Direction).ToList();
        Assert.All(straight, d => Assert.Contains(d, new[] { BlockDirection.Left, BlockDirection.Down }));
        Assert.InRange(straight.Count(d => d == BlockDirection.Left), 850, 1150);
        Assert.Equal([BlockDirection.Left, BlockDirection.Left], table.GetAll("C", null)!.Select(o => o.Direction));
    }

    [Fact]
    public void A_slot_without_candidates_of_the_asked_kind_falls_back_to_all_and_warns_once()
    {
        var table = ConfigManager.BlockRandom!;
        Assert.Equal("All", table.NormalizeRuntimeId("Stage1_Weapon", "All", true, false, false));
        // The repeated call must give the same answer without a second warning, which the count of
        // 1 below checks.
        Assert.Equal("All", table.NormalizeRuntimeId("Stage1_Weapon", "All", true, false, false));
        Assert.Equal(1, _game.Host.LogLines.Count("[ConfigBlockRandom] Slot id 'Stage1_Weapon' has no runtime candidates. Fallback to 'All'."));
        // Turning on the second flag admits energy weapons, so the slot now has candidates and
        // keeps its id.
        Assert.Equal("Stage1_Weapon", table.NormalizeRuntimeId("Stage1_Weapon", "All", true, true, false));
        // With an empty fallback there is nothing to switch to, so an unknown id is returned as it
        // came.
        Assert.Equal("Nowhere", table.NormalizeRuntimeId("Nowhere", "", true, true, false));
    }

    [Fact]
    public void Port_setup_ids_split_at_bars_commas_and_semicolons_and_must_match_the_port_count()
    {
        // In row A, "Nope" is unknown and the Domino2 setup does not fit IceBullet's Single1
        // shape, so one id remains and the draw is certain. Row B has just a setup of the wrong
        // shape. Row C's setup does not have the two ports that ThermalBomb expects.
        var table = Slots(
            "A\tEnergyWeapon\t1\t\t1\tIceBullet\t Nope | Single1_1L, Domino2_1L\t\n" +
            "B\tEnergyWeapon\t1\t\t1\tIceBullet\tDomino2_2LR\t\n" +
            "C\tEnergyWeapon\t1\t\t1\tThermalBomb\tLTriomino3_1L\t\n");
        var offer = table.Random("A", false, true, false)!;
        Assert.Equal("Single1_1L", offer.EnergyWeapon!.PortSetupId);
        Assert.Null(table.Random("B", false, true, false));
        Assert.True(_game.Host.LogLines.Contains("[ConfigBlockRandom] Missing or invalid PortSetupIds for WeaponId='IceBullet', Shape='Single1'."));
        Assert.Null(table.Random("C", false, true, false));
        Assert.True(_game.Host.LogLines.Contains("[ConfigBlockRandom] PortSetupId='LTriomino3_1L' port count does not match WeaponId='ThermalBomb'. Expected=2."));
    }

    [Fact]
    public void A_row_edited_in_place_draws_from_its_new_directions_and_port_setups()
    {
        // The Domino2 setup does not fit IceBullet, so the row first gives nothing. Each edit must
        // then take effect on the next GetData call, which rules out results kept from the old
        // text.
        var row = Slots("A\tEnergyWeapon\t1\tUp\t1\tIceBullet\tDomino2_1L\t\n").GetRecordsById("A")![0];
        Assert.Null(row.GetData(false, true, false));
        row.PortSetupIds = "Single1_1L";
        Assert.Equal(("Single1_1L", BlockDirection.Up), (row.GetData(false, true, false)!.EnergyWeapon!.PortSetupId, row.GetData(false, true, false)!.Direction));
        row.Directions = "Right";
        Assert.Equal(BlockDirection.Right, row.GetData(false, true, false)!.Direction);
    }

    /// <summary>
    /// FireBullet has its own star 2 row costing 18. An unknown id takes the general weapon row, 14
    /// for star 2, and an empty id does the same, 30 for star 3. Star 9 matches no row, so the cost
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData("FireBullet", 2, 18)]
    [InlineData("NoSuchWeapon", 2, 14)]
    [InlineData("", 3, 30)]
    [InlineData("NoSuchWeapon", 9, 0)]
    public void Block_cost_takes_the_id_row_then_the_kind_row_then_zero(string id, int star, int cost)
    {
        Assert.Equal(cost, ConfigManager.BlockCost!.GetCost(BlockUnitType.EnergyWeapon, id, star));
    }

    [Fact]
    public void Block_cost_of_a_piece_record_uses_its_kind_row()
    {
        // The record names no weapon, so the cost comes from the row for straight pipes at star 2.
        Assert.Equal(5, ConfigManager.BlockCost!.GetCost(new BlockUnitData(BlockUnitType.PathPipeStraight, 2)));
    }
}
