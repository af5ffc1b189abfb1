/*
 * Checks how the battle's bonus store builds its perk pool for a stage, draws offers from it by
 * weight and applies picks. CreatePerkRandomData fills the pool, RandomLstPerk offers from it
 * without changing it, and AddPerk raises a perk's star and drops it from the pool at its top
 * star. Some tests edit the config records first, so those edits must come before the store reads
 * them.
 */
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// The roguelite perk pool, its weighted draw and the picks, on the battle's own bonus store.
public sealed class PerkTests : IDisposable
{
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    BuffManager Store => _scene.Driver.BuffManager!;

    /// <summary>
    /// Returns the record the store itself reads, so a change to its fields alters what a later
    /// pick does.
    /// </summary>
    static ConfigRogueliteChoiceRecord Row(RogueliteChoiceId id) => ConfigManager.RogueliteChoice!.GetRogueliteChoice(id)!;

    /// <summary>
    /// Weights of 1, 1 and 2 total 4, giving shares from 0 to 1, 1 to 2 and 2 to 4; a roll of 1
    /// belongs to the second entry.
    /// </summary>
    static readonly PerkRateData[] OneOneTwo =
    [
        new(RogueliteChoiceId.TroopHpCommon, 1f),
        new(RogueliteChoiceId.TroopAtkCommon, 1f),
        new(RogueliteChoiceId.GoldRecieveCommon, 2f),
    ];

    [Theory]
    [InlineData(0f, RogueliteChoiceId.TroopHpCommon)]
    [InlineData(0.99f, RogueliteChoiceId.TroopHpCommon)]
    [InlineData(1f, RogueliteChoiceId.TroopAtkCommon)]
    [InlineData(2.5f, RogueliteChoiceId.GoldRecieveCommon)]
    [InlineData(4f, RogueliteChoiceId.TroopHpCommon)]
    public void A_weighted_roll_picks_the_entry_whose_share_holds_it_and_the_top_end_picks_the_first(float roll, RogueliteChoiceId expected)
    {
        Assert.Equal(expected, BuffManager.PickPerk(OneOneTwo, roll)!.Id);
        // An empty pool yields null rather than an exception.
        Assert.Null(BuffManager.RandomPerk([]));
    }

    [Fact]
    public void Stage_zero_pools_every_perk_but_the_power_up_ones_and_a_later_stage_honours_the_unlock()
    {
        // One perk unlocks at stage 5 and the rest at 1. Stage 0 ignores the unlock and still
        // pools it, while stage 3 leaves out just that one.
        foreach (var row in ConfigManager.RogueliteChoice!.Records)
            row.StageUnlock = row.Id == RogueliteChoiceId.TroopAtkCommon ? 5 : 1;
        Store.CreatePerkRandomData(0);
        int all = ConfigManager.RogueliteChoice.Records.Count(r => BuffManager.IsPerkSupportedInRuntime(r.Id));
        Assert.Equal(all, Store.PerkRandomData.Count);
        Assert.DoesNotContain(Store.PerkRandomData, p => !BuffManager.IsPerkSupportedInRuntime(p.Id));
        Store.CreatePerkRandomData(3);
        Assert.Equal(all - 1, Store.PerkRandomData.Count);
        Assert.DoesNotContain(Store.PerkRandomData, p => p.Id == RogueliteChoiceId.TroopAtkCommon);
    }

    [Fact]
    public void An_offer_of_three_is_distinct_seeded_and_leaves_the_pool_unchanged()
    {
        Store.CreatePerkRandomData(0);
        int before = Store.PerkRandomData.Count;
        Orvo.Engine.Mathematics.Rng.Seed(11);
        var first = Store.RandomLstPerk(3);
        // Reseeding must repeat the offer, which also depends on the first draw having left the
        // pool as it was.
        Orvo.Engine.Mathematics.Rng.Seed(11);
        Assert.Equal(first, Store.RandomLstPerk(3));
        Assert.Equal(3, first.Distinct().Count());
        Assert.Equal(before, Store.PerkRandomData.Count);
    }

    [Fact]
    public void An_offer_from_a_pool_of_two_lists_both()
    {
        Store.CreatePerkRandomData(0);
        // ToList copies the entries first, because removing perks changes the list being walked.
        foreach (var p in Store.PerkRandomData.Skip(2).ToList())
            Store.RemovePerkFromRamdomData(p.Id);
        var offer = Store.RandomLstPerk(3);
        Assert.Equal(2, offer.Count);
        // Both sides are sorted, since the order within an offer is random.
        Assert.Equal(Store.PerkRandomData.Select(p => p.Id).Order(), offer.Order());
    }

    [Fact]
    public void Picks_raise_the_star_take_each_star_value_and_leave_the_pool_at_the_top()
    {
        Store.CreatePerkRandomData(0);
        var id = RogueliteChoiceId.TroopHpCommon;
        var row = Row(id);
        Store.AddPerk(id);
        Assert.Equal((1, row.Star1), (Store.GetPerkBuff(id)!.Star, Store.GetPerkBuff(id)!.Value));
        // The bonus is the value of the current star, not a sum over picks: after three picks the
        // perk holds Star3 alone.
        Assert.Equal(row.Star1, Store.GetTroopHPAddPercent(TroopRole.Shooter), 4);
        Store.AddPerk(id);
        Store.AddPerk(id);
        Assert.Equal((3, row.Star3), (Store.GetPerkBuff(id)!.Star, Store.GetPerkBuff(id)!.Value));
        Assert.DoesNotContain(Store.PerkRandomData, p => p.Id == id);
        // A pick past the top star is accepted without effect, so the star stays at 3.
        Store.AddPerk(id);
        Assert.Equal(3, Store.GetPerkBuff(id)!.Star);
    }

    [Fact]
    public void A_gold_perk_pays_its_star_value_truncated_once_per_pick_and_nothing_past_its_top_star()
    {
        var row = Row(RogueliteChoiceId.GoldRecieveCommon);
        // One star is now the top, so the first pick pays 5.9 cut to 5 and removes the perk, and
        // the second pays nothing.
        row.MaxStack = 1;
        row.Star1 = 5.9f;
        Store.CreatePerkRandomData(0);
        float gold = _scene.Driver.Gold;
        Store.AddPerk(RogueliteChoiceId.GoldRecieveCommon);
        Assert.Equal(gold + 5, _scene.Driver.Gold);
        Assert.DoesNotContain(Store.PerkRandomData, p => p.Id == RogueliteChoiceId.GoldRecieveCommon);
        Store.AddPerk(RogueliteChoiceId.GoldRecieveCommon);
        Assert.Equal(gold + 5, _scene.Driver.Gold);
    }

    [Fact]
    public void A_rock_perk_adds_free_rock_unlocks()
    {
        int before = _scene.Driver.FreeUnlockRock;
        Store.AddPerk(RogueliteChoiceId.RockUnlockFreeCommon);
        // The star value is a float and is cut to a whole number of unlocks.
        Assert.Equal(before + (int)Row(RogueliteChoiceId.RockUnlockFreeCommon).Star1, _scene.Driver.FreeUnlockRock);
    }
}
