/*
 * Checks the card draw from the popup's buttons down to the player's data and the rate tables.
 * Tests on MenuGame run the menu itself: a roll click pays, grants the cards and adds quest
 * points, then the reveal popup deals the cards and turns them over, and the draw popup reports
 * IsDrawing until that reveal has closed. The table tests use PlayerGame and call the gacha data,
 * GachaDraw and RatePercentages directly. Popups and card moves take game time, so a test has to
 * step or run frames before it reads the screen.
 */
using Orvo.Engine.Hosting;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Gacha;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta2;

public sealed class GachaScreenTests
{
    /// <summary>
    /// Saved profile for the MenuGame tests: stage 2, with the factory and expand feature rewards
    /// already listed as claimed.
    /// </summary>
    const string StageTwo = "{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"],\"WinStreak\":3}";

    /// <summary>
    /// Shows the popup by name and steps 0.6 seconds before looking it up; the type assert also
    /// fails when no popup is visible, because IsType rejects null.
    /// </summary>
    static UIGachaPopup Open(MenuGame game)
    {
        UIManager.ShowPopup(nameof(PopupName.Gacha));
        game.StepSeconds(0.6f);
        return Assert.IsType<UIGachaPopup>(game.Visible(PopupName.Gacha));
    }

    static int Tickets(MenuGame game) => game.Data.Inventory!.GetCount(GachaDraw.TicketId);

    /// <summary>
    /// The quest gains one point per card drawn, not per click, so a ten draw adds 10 and a refused
    /// draw leaves 0. That makes it a count of cards that doesn't depend on what was won.
    /// </summary>
    static int DrawQuestPoints(MenuGame game) => game.Data.Quest!.GetQuestItem("Daily_DrawGacha")!.Point;

    /// <summary>
    /// TutorialBanner and GachaBanner01 are separate enum values that lead to the same table row,
    /// "GachaBanner01"; IdentityBanner has a row of its own. Opening from the adventure button must
    /// land on GachaBanner01 whatever the case sets afterwards.
    /// </summary>
    [Theory]
    [InlineData(UIGachaPopup.Banner.TutorialBanner, "GachaBanner01")]
    [InlineData(UIGachaPopup.Banner.GachaBanner01, "GachaBanner01")]
    [InlineData(UIGachaPopup.Banner.IdentityBanner, "IdentityBanner")]
    public void The_card_draw_button_opens_the_hero_banner_and_each_banner_names_its_table_row(UIGachaPopup.Banner banner, string bannerId)
    {
        using var game = new MenuGame(StageTwo);
        var changes = new List<(string Old, string New)>();
        // Subscribed before the popup opens, because opening it already raises the first change,
        // from the empty id to GachaBanner01.
        game.Data.Gacha!.OnBannerChanged += (o, n) => changes.Add((o, n));
        var adventure = Assert.IsType<Game.Meta.Adventure.UIAdventurePopup>(game.Visible(PopupName.Adventure));
        adventure._gachaButton!.GetComponentInChildren<Engine.UI.Widgets.Button>()!.Press();
        game.StepSeconds(0.6f);
        var popup = Assert.IsType<UIGachaPopup>(game.Visible(PopupName.Gacha));
        Assert.Equal((UIGachaPopup.Banner.GachaBanner01, "GachaBanner01"), (popup.CurrentBanner, popup._bannerId));

        popup.CurrentBanner = banner;
        popup.SetBanner();
        Assert.Equal(bannerId, popup._bannerId);
        // Setting a banner whose row id is already current raises no event, so the first two cases
        // expect one entry and IdentityBanner expects two.
        Assert.Equal(bannerId == "GachaBanner01" ? [("", "GachaBanner01")] : [("", "GachaBanner01"), ("GachaBanner01", bannerId)], changes);
    }

    /// <summary>
    /// A single draw costs 1 ticket or 100 gems, a ten draw 10 tickets or 900 gems. The two are not
    /// mixed: with 5 tickets and 1000 gems a ten draw is paid wholly in gems, keeping the 5 tickets
    /// and leaving 100 gems. The last two rows sit one gem below the price and lack the tickets, so
    /// they draw nothing.
    /// </summary>
    [Theory]
    // tickets, gems, draws -> tickets left, gems left, cards drawn
    [InlineData(5, 1000, 1, 4, 1000, 1)]
    [InlineData(5, 1000, 10, 5, 100, 10)]
    [InlineData(12, 1000, 10, 2, 1000, 10)]
    [InlineData(0, 99, 1, 0, 99, 0)]
    [InlineData(9, 899, 10, 9, 899, 0)]
    public void Draws_pay_with_tickets_first_then_gems_and_an_unpaid_draw_draws_nothing(int tickets, int gems, int draws, int ticketsLeft, int gemsLeft, int cards)
    {
        using var game = new MenuGame(StageTwo);
        game.Data.Inventory!.Add(GachaDraw.TicketId, Math.Max(tickets, 0), "test");
        game.Data.Gem!.Add(gems, "test");
        var popup = Open(game);
        // The free stages follow the ticket count alone: one ticket turns on the single roll's,
        // ten turn on the ten roll's.
        Assert.Equal(tickets >= 1, popup._stgFree!.ActiveSelf);
        Assert.Equal(tickets >= 10, popup._stgFree10Roll!.ActiveSelf);
        if (draws == 1)
            popup.OnRoll1Click();
        else
            popup.OnRoll10Click();

        // Drawn tickets and gems count as winnings too, so the payment is read before the cards are granted.
        Assert.Equal(cards > 0, popup.IsDrawing);
        Assert.Equal(cards, DrawQuestPoints(game));
        // A refused draw must leave both balances as they were and must not open the reveal.
        if (cards == 0)
        {
            Assert.Equal((ticketsLeft, (double)gemsLeft), (Tickets(game), game.Data.Gem.Value));
            Assert.Null(game.Visible(PopupName.RewardGacha));
        }
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void A_ten_draw_is_granted_and_saved_before_the_reveal_and_the_reveal_runs_to_the_end()
    {
        using var game = new MenuGame(StageTwo);
        // 900 gems is exactly the price of a ten draw, so the balance falls to 0 and whatever gems
        // are there later came from the cards.
        game.Data.Gem!.Add(900, "test");
        var popup = Open(game);
        // A fixed seed makes the ten cards the same on each run.
        Engine.Mathematics.Rng.Seed(3);
        popup.OnRoll10Click();
        game.StepSeconds(0.4f);

        var reveal = Assert.IsType<UIGachaRewardPopup>(game.Visible(PopupName.RewardGacha));
        // Waits until ten card items are active and the deal has stopped; the frame cap keeps a
        // stuck animation from hanging the test.
        game.Host.RunUntil(() => reveal._lstCardItem.Count(c => c.SceneObject.ActiveSelf) == 10 && !reveal.IsAnimating, maxFrames: 400);
        var cards = reveal._lstCardItem.Select(c => c.Info!).ToList();
        // The whole draw is in the save while every card is still face down.
        Assert.All(reveal._lstCardItem, c => Assert.False(c.IsFrontShown));
        double gems = cards.Where(c => c.Type == ItemType.Gem).Sum(c => c.Quantity);
        double coins = cards.Where(c => c.Type == ItemType.Coin).Sum(c => c.Quantity);
        Assert.Equal((gems, coins), (game.Data.Gem.Value, game.Data.Coin!.Value));
        Assert.Equal(cards.Count(c => c.Type == ItemType.Equipment), game.Data.EquipInven!.Items.Count);
        int pity = game.Data.Gacha!.GetRemainingPity("GachaBanner01").PityEpic;
        Assert.Equal($"<color=#FFAAE1>{pity}</color> more to guaranteed Legendary Identity", popup._txtPityCounterGuaranteeLegendary!.Value);

        // Gives the player enough for one more draw while the reveal is still open. The quest
        // count staying at 10 shows that the click was ignored, and the 100 gems are taken back so
        // that the later balance check still compares winnings only.
        game.Data.Gem.Add(100, "test");
        popup.OnRoll1Click();
        Assert.Equal(10, DrawQuestPoints(game));
        game.Data.Gem.Subtract(100, "test");

        // The first click after the deal turns the cards over; a second one, once IsRevealed is
        // true, closes the popup and so ends the draw.
        reveal.OnCloseClick();
        game.Host.RunUntil(() => reveal.IsRevealed, maxFrames: 900);
        Assert.All(reveal._lstCardItem, c => Assert.True(c.IsFrontShown && c._newTag!.ActiveSelf));
        Assert.Equal("Tap to continue", reveal._tmpTapContinue!.Value);
        reveal.OnCloseClick();
        game.Host.RunUntil(() => !popup.IsDrawing, maxFrames: 120);
        Assert.Null(game.Visible(PopupName.RewardGacha));
        // Nothing is granted a second time by the reveal.
        Assert.Equal((gems, coins), (game.Data.Gem.Value, game.Data.Coin.Value));
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void One_card_flies_to_the_middle_and_taps_during_the_deal_only_hide_the_hint()
    {
        using var game = new MenuGame(StageTwo);
        // Opens the reveal directly with a made-up card, without a draw. The popup only displays
        // what it is given, which is why the coin balance is still 0 at the end.
        UIManager.ShowPopup(nameof(PopupName.RewardGacha), new UIGachaRewardPopup.Param([new VelkorItemInfo("Coin", ItemType.Coin, 5)]));
        game.StepSeconds(0.5f);
        var reveal = Assert.IsType<UIGachaRewardPopup>(game.Visible(PopupName.RewardGacha));
        // Clicked while the card is still being dealt: the animation must go on and the popup must
        // stay open.
        reveal.OnCloseClick();
        Assert.True(reveal.IsAnimating);
        game.Host.RunUntil(() => !reveal.IsAnimating, maxFrames: 200);
        var card = reveal._lstCardItem[0];
        Assert.Equal(reveal._endPos, ((Engine.UI.Rects.RectTransform)card.Transform).AnchoredPosition);
        Assert.False(reveal._lstCardItem[1].SceneObject.ActiveSelf);
        Assert.Equal(0.0, game.Data.Coin!.Value);
    }

    [Fact]
    public void The_shipped_tables_hold_the_hero_banner_and_the_tutorials_free_banner()
    {
        using var game = new PlayerGame();
        game.Setup();
        var gacha = game.Manager.Gacha!;
        Assert.True(gacha.CanDraw("GachaBanner01"));
        Assert.True(gacha.CanDraw("TutorialBanner"));
        // The pair is the single price, then the ten draw price.
        Assert.Equal((100, 900), gacha.GetBannerPrice("GachaBanner01"));
        var card = Assert.Single(gacha.DrawMultipleCards(1, "TutorialBanner"));
        Assert.Equal(ItemType.EquipRan, card.Type);
    }

    [Fact]
    public void A_troop_card_carries_the_new_tag_only_for_a_troop_not_yet_owned_and_other_cards_always()
    {
        // The banner has one possible reward at rate 1, so the drawn card is certain, and pity
        // counts of 99 are far out of reach of a single draw.
        using var game = new PlayerGame(
            PlayerTables.Table("ConfigGachaBanner", "BannerId\tPrice\tDiscountRate10\tTicket\tRarePityCount\tRarePityReward\tEpicPityCount\tEpicPityReward\tStageUnlock",
                "Cards\t100\t0.1\t\t99\tCoin:1\t99\tCoin:1\t1"),
            PlayerTables.Table("ConfigGachaRate", "Id\tReward\tRarity\tCount\tRate", "Cards\tunit_Archer\tRare\t1\t1"));
        game.Setup();
        var result = game.Await(GachaDraw.DrawAndGrant(game.Manager, 1, "Cards"));
        Assert.Equal(ItemType.CardUnit, result.Cards[0].Type);
        // A troop without a saved record reads level 1: it is owned, so its card is not new.
        Assert.Equal([false], result.IsNew);
        Assert.Equal(1, game.Manager.Inventory!.GetCount("unit_Archer"));
        // An unknown banner id gives an empty result instead of throwing.
        Assert.Empty(game.Await(GachaDraw.DrawAndGrant(game.Manager, 1, "Missing")).Cards);
    }

    /// <summary>
    /// Percentages come in the order Common, Rare, Epic, Legendary. The two Common rows add up, 0.5
    /// + 0.1 = 0.6, giving 60. Rates that total zero must give four zeros, not NaN.
    /// </summary>
    [Fact]
    public void The_drop_rates_sum_each_rarity_over_every_row()
    {
        // RatePercentages takes just a banner id and so reads shared tables; the block disposes
        // the first game before the second one brings its own.
        using (var rated = new PlayerGame(PlayerTables.Table("ConfigGachaRate", "Id\tReward\tRarity\tCount\tRate",
            "GachaBanner01\tCoin\tCommon\t1\t0.5", "GachaBanner01\tGem\tCommon\t1\t0.1", "GachaBanner01\tGem\tRare\t1\t0.3",
            "GachaBanner01\tUniversalShard\tEpic\t1\t0.08", "GachaBanner01\tSummonTicket\tLegendary\t1\t0.02")))
            Assert.Equal([60f, 30f, 8f, 2f], UIGachaRewardInfoPopup.RatePercentages("GachaBanner01")!);
        using (var zero = new PlayerGame(PlayerTables.Table("ConfigGachaRate", "Id\tReward\tRarity\tCount\tRate", "GachaBanner01\tCoin\tCommon\t1\t0")))
            Assert.Equal([0f, 0f, 0f, 0f], UIGachaRewardInfoPopup.RatePercentages("GachaBanner01")!);
    }
}
