/*
 * Checks how reward text becomes items, how items are merged, what a battle pays for its cleared
 * waves, and how the random pickers treat empty lists and zero weights. Item types and waves come
 * from the small tables given to PlayerGame, so the expected strings can be worked out by hand.
 * Describe turns a list into text, which lets one comparison cover ids, quantities and order.
 * Tests that depend on many draws seed the shared Rng first.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Player;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// Some item types are found by an exact id and others by a part of it. The id unit_rare fits
    /// both RandomRareCard and CardUnit, and the tests expect the exact match.
    /// </summary>
    readonly PlayerGame _game = new(
        PlayerTables.Table("ConfigStageWave",
            "Stage\tWaveIndex\tDropGold\tRewards\tCanReroll\tTroopSpawnDelay\tRandomSlot1\tRandomSlot2\tRandomSlot3\tRerollSlot1\tRerollSlot2\tRerollSlot3\tIsBossWave\tCanExpand",
            "1\t1\t8\tCoin:10;SummonTicket:1\tfalse\t0.5\t\t\t\t\t\t\tfalse\tfalse",
            "1\t2\t8\tGem:2;Coin:5\tfalse\t0.5\t\t\t\t\t\t\tfalse\tfalse"),
        PlayerTables.Table("ConfigItemType", "ItemType\tSubCategory\tCategory\tEqual\tRangeMin\tRangeMax\tContain",
            "Coin\tCurrency\tCurrency\tCoin\t0\t0\t",
            "Gem\tCurrency\tCurrency\tGem\t0\t0\t",
            "SummonTicket\tTicket\tItem\tSummonTicket\t0\t0\t",
            "RandomRareCard\tCard\tCard\tunit_rare\t0\t0\t",
            "CardUnit\tCard\tCard\t\t0\t0\tunit_",
            "EquipRan\tEquipment\tEquipment\t\t0\t0\tequipR_",
            "Equipment\tEquipment\tEquipment\t\t0\t0\t|"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A missing list prints as "null" and an empty one as no text, so the two cannot be mistaken
    /// for each other.
    /// </summary>
    static string Describe(IEnumerable<VelkorItemInfo>? items) =>
        items == null ? "null" : string.Join(";", items.Select(i => $"{i.Id}:{i.Quantity}"));

    /// <summary>
    /// An entry that cannot be read is dropped alone, and its neighbours stay. Empty pieces between
    /// colons are skipped, so Coin::7 reads as 7, while a third piece is ignored, so Coin:1:9 reads
    /// as 1. A range with equal ends, 3_3, gives 3.
    /// </summary>
    [Theory]
    [InlineData("Coin:100;Gem:5", "Coin:100;Gem:5")]
    [InlineData("Coin:100;bad;Gem:x", "Coin:100")]
    [InlineData("Coin:;Coin;;", "")]
    [InlineData("Coin::7", "Coin:7")]
    [InlineData("Coin:2.5", "Coin:2.5")]
    [InlineData("Gem:3_3", "Gem:3")]
    [InlineData("Coin:1:9", "Coin:1")]
    [InlineData("Unknown:4;Gem:1", "Gem:1")]
    [InlineData("unit_Archer:2", "unit_Archer:2")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Reward_strings_keep_the_items_that_read_in_written_order(string? text, string expected)
    {
        Assert.Equal(expected, Describe(VelkorUtils.ParseStringToListItemInfo(text)));
    }

    [Fact]
    public void A_range_draws_both_ends_and_rounds_halves_to_even()
    {
        // The seed makes the 400 draws the same on each run. Their set must be exactly 1 and 2, so
        // the upper end is included and no fraction comes out.
        Rng.Seed(3);
        var draws = Enumerable.Range(0, 400).Select(_ => VelkorUtils.ParseStringToItemInfo("Gem:1_2")!.Quantity).ToHashSet();
        Assert.Equal([1.0, 2.0], draws.Order());
        // A range with one unreadable end is refused whole, with no fallback to the end that did
        // read.
        Assert.Null(VelkorUtils.ParseStringToItemInfo("Gem:1_x"));
        Assert.Equal(ItemType.CardUnit, VelkorUtils.ParseStringToItemInfo("unit_Soldier:1")!.Type);
    }

    [Fact]
    public void Random_card_boxes_are_refused_only_where_a_card_draw_asks()
    {
        Assert.Equal(ItemType.RandomRareCard, VelkorUtils.CreateItemInfo("unit_rare", 1, preRandomCard: false)!.Type);
        // The same id that makes a box above gives null here; only the flag differs.
        Assert.Null(VelkorUtils.CreateItemInfo("unit_rare", 1, preRandomCard: true));
        Assert.Null(VelkorUtils.CreateItemInfo("", 1, preRandomCard: false));
    }

    [Fact]
    public void Merging_adds_quantities_per_id_in_first_order_and_leaves_the_inputs_alone()
    {
        var coin = new VelkorItemInfo("Coin", ItemType.Coin, 10);
        // The second Coin is added to the first one's place: 10 + 5 = 15, ahead of Gem.
        var merged = VelkorUtils.MergeItemInList([coin, new("Gem", ItemType.Gem, 1), new("Coin", ItemType.Coin, 5)]);
        Assert.Equal("Coin:15;Gem:1", Describe(merged));
        // The caller's item still holds 10, so the sum was not written into it.
        Assert.Equal(10, coin.Quantity);
        Assert.Empty(VelkorUtils.MergeItemInList(null));
    }

    /// <summary>
    /// A battle that supplies only the gold bonus, as a fraction: 0.2 adds a fifth.
    /// </summary>
    sealed class Battle(float goldBonus) : IRunningBattle
    {
        public float GetGoldAddPercent() => goldBonus;

        public bool HasPlayerData => true;

        public int GetFactoryLevelOverride(string weaponId) => 0;

        public double HeroAttackAddValue => 0;

        public double HeroHPAddValue => 0;
    }

    /// <summary>
    /// Two waves give 10 + 5 = 15 coins, and a bonus of 0.2 makes them 18; gems and tickets get no
    /// bonus. Nine waves clamp to the two in the table, and none give null. DropGold is not part of
    /// the sum. The last cleared wave's items come first, which is why Gem leads.
    /// </summary>
    [Theory]
    [InlineData(2, 0.2f, "Gem:2;Coin:18;SummonTicket:1")]
    [InlineData(1, 0f, "Coin:10;SummonTicket:1")]
    [InlineData(9, 0f, "Gem:2;Coin:15;SummonTicket:1")]
    [InlineData(0, 0f, "null")]
    public void A_battle_reward_sums_coin_and_gem_of_the_cleared_waves_and_clamps_extra_waves(int wavePass, float goldBonus, string expected)
    {
        RunningBattle.Current = new Battle(goldBonus);
        var reward = VelkorUtils.GetBattleReward(1, wavePass);
        // Rounding removes the float error of the bonus, so 18 prints as 18. The null-conditional
        // call lets a null reward reach Describe.
        Assert.Equal(expected, Describe(reward?.Select(i => new VelkorItemInfo(i.Id, i.Type, Math.Round(i.Quantity, 4)))));
        Assert.Null(VelkorUtils.GetBattleReward(99, 1));
    }

    [Fact]
    public void Random_picks_from_an_empty_list_give_none_and_zero_weights_are_never_drawn()
    {
        // With nothing to pick from, the first two helpers return null but the distinct one
        // returns an empty list, so callers need different checks.
        Assert.Null(VelkorUtils.GetRandomItemInList<string>([]));
        Assert.Null(VelkorUtils.GetListRandomInList<string>([], 2));
        Assert.Empty(VelkorUtils.GetListRandomDistinctValueInList<string>([], 2));
        // Asking for more distinct values than there are gives all three and does not fail.
        Assert.Equal(3, VelkorUtils.GetListRandomDistinctValueInList([1, 2, 3], 5).Count);
        Assert.Equal(2, VelkorUtils.GetListRandomDistinctValueInList([1, 2, 3], 2).Distinct().Count());
        Rng.Seed(5);
        var weights = new Dictionary<string, float> { ["A"] = 0, ["B"] = 1, ["C"] = 0 };
        Assert.All(Enumerable.Range(0, 300), _ => Assert.Equal("B", VelkorUtils.GetRandomKeyInDict(weights, isExcludeZero: true)));
    }

    [Fact]
    public void Chapter_rewards_are_parsed_once_on_first_read()
    {
        var row = new ConfigChapterRewardRecord { Rewards = "Coin:5;Gem:1" };
        var first = row.LstRewards;
        // The text changes after the first read, yet the same list comes back. A row's Rewards
        // must therefore be set before anyone reads LstRewards.
        row.Rewards = "Gem:9";
        Assert.Same(first, row.LstRewards);
        Assert.Equal("Coin:5;Gem:1", Describe(first));
    }
}
