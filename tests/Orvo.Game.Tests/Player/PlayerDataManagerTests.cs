/*
 * Exercises the player data manager as a whole: its set-up, repeated, failed and forced, and the
 * routines that grant items and change currencies. Each test gets its own PlayerGame with a
 * separate save folder; Setup must finish before the parts are used, and Await steps the game
 * until a task is done. Tests then act on the parts and compare values, change events, log lines
 * and record versions, restarting where they need to prove that a value was saved.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.Player;

public sealed class PlayerDataManagerTests : IDisposable
{
    readonly PlayerGame _game = new(PlayerTables.Booster);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh on each use, because Restart destroys the manager and creates another; a
    /// reference kept across a restart would point at the destroyed one.
    /// </summary>
    PlayerDataManager M => _game.Manager;

    /// <summary>
    /// These records are changed by their own first load and so are saved at once; the ones listed
    /// as absent in the test below are not written by set-up alone.
    /// </summary>
    static readonly string[] WrittenAtFirstStart = ["Troops", "Identity", "Factory", "DailyLogin", "DailyWeeklyQuest"];

    [Fact]
    public void A_fresh_start_writes_each_repaired_record_once_and_a_restart_reloads_them_all()
    {
        _game.Setup();
        foreach (string key in WrittenAtFirstStart)
            Assert.Equal(1, _game.SavedVersion(key));
        foreach (string key in new[] { "Profile", "Tutorial", "Booster", "SkillTree", "Gacha", "EquipInven", "Equipment", "Inventory" })
            Assert.False(_game.HasRecord(key), key);

        M.Coin!.Add(50, "test");
        M.Profile!.CompleteStage(2);
        M.Troops!.SetTroopLevel(TroopRole.Strike, 4);
        M.EquipInven!.AddItem("Sword", EquipmentRarity.Rare, 2, isSave: true);
        M.Inventory!.Add("SummonTicket", 3, "test");
        _game.Restart();

        Assert.Equal(50, M.Coin!.Value);
        Assert.Equal(2, M.Profile!.GetCompletedStage());
        Assert.Equal(4, M.Troops!.GetTroopLevel(TroopRole.Strike));
        Assert.Equal("Sword", Assert.Single(M.EquipInven!.Items).Id);
        Assert.Equal(3, M.Inventory!.GetCount("SummonTicket"));
        // Still 1 after the second start: loading an intact record on the same day must not write
        // it again.
        Assert.Equal(1, _game.SavedVersion("DailyWeeklyQuest"));
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void A_second_caller_during_set_up_awaits_the_same_loads_and_a_later_call_touches_nothing()
    {
        // Neither call is awaited before the other, so the second arrives while the loads are
        // running and must get the same task, not start a second set of parts.
        var first = M.Setup();
        var second = M.Setup();
        Assert.Same(first, second);
        _game.Await(second);
        Assert.NotNull(M.Equipment!.Slots);
        Assert.Equal(4, M.Equipment.Slots.Count);

        var coin = M.Coin;
        Assert.True(M.Setup().IsCompletedSuccessfully);
        Assert.Same(coin, M.Coin);
    }

    [Fact]
    public void A_failed_set_up_reports_the_error_clears_itself_and_can_be_run_again()
    {
        static void Broken(int stage) => throw new InvalidOperationException("lock screen broke");
        FeatureLockingManager.OnMaxStageChanged += Broken;
        var failed = M.Setup();
        var error = Assert.Throws<InvalidOperationException>(() => _game.Await(failed));
        // The event is static and outlives this manager, so the handler has to go before the retry
        // or the second set-up would fail in the same way.
        FeatureLockingManager.OnMaxStageChanged -= Broken;
        Assert.Equal("lock screen broke", error.Message);
        Assert.False(M.IsSetup);
        Assert.True(_game.Host.LogLines.Contains("[PlayerDataManager] Setup failed"));

        // The failed task must not be handed out again. This call starts a new run, and the call
        // on the next line finishes it.
        Assert.NotSame(failed, M.Setup());
        _game.Await(M.Setup());
        Assert.Equal(1, M.Troops!.GetTroopLevel(TroopRole.Defender));
    }

    [Fact]
    public void A_forced_set_up_stops_the_old_parts_loops_and_subscriptions()
    {
        _game.Setup();
        var oldBooster = M.Booster!;
        var oldCoin = M.Coin!;
        Assert.True(oldBooster.ActiveBoostPack(BoostPackId.AttackBoost));
        _game.Await(M.Setup(force: true));
        Assert.NotSame(oldBooster, M.Booster);
        Assert.NotSame(oldCoin, M.Coin);

        // Ten whole seconds pass, with half a second to spare so that frame rounding cannot miss
        // the last tick. The new booster goes from 600 to 590, while the old one stays at 600
        // because its loop was stopped.
        _game.StepSeconds(10.5f);
        Assert.Equal(600, oldBooster.GetBoostPackTimeLeft(BoostPackId.AttackBoost));
        Assert.Equal(590, M.Booster!.GetBoostPackTimeLeft(BoostPackId.AttackBoost));
        Assert.Contains("\"TimeLeft\":590", _game.ReadRecord("Booster"));

        // The troop badge reaches the notice manager through the composed sink; a marker state there shows
        // whether any part pushed the badge since.
        var badges = UINoticeManager<string>.Instance;
        badges.UpdateInfo(nameof(NoticeKey.UpgradeTroops), NoticeStatus.Green, 7);
        bool Pushed() => badges.GetNotice(nameof(NoticeKey.UpgradeTroops))!.Number != 7;
        // The old handle can still be called, but nothing may listen to it any more. The same call
        // on the new coin then proves that the marker does get overwritten when a subscription is
        // live.
        oldCoin.Add(5, "old handle");
        Assert.False(Pushed());
        M.Coin!.Add(5, "new handle");
        Assert.True(Pushed());
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void Merged_rewards_give_one_item_and_raise_each_change_in_order()
    {
        _game.Setup();
        var changes = new List<(double, double)>();
        M.Coin!.OnChangeValue += (o, n) => changes.Add((o, n));

        var granted = _game.Await(M.AddListItem("Coin:10;Coin:5", SourceReason.BattleWin, mergeSameId: true, showPopupReward: true));

        var coin = Assert.Single(granted);
        Assert.Equal(("Coin", 15.0), (coin.Id, coin.Quantity));
        // Merging affects only the returned list: the balance is raised once per reward, so
        // listeners see 0 to 10 and 10 to 15, not one step of 15.
        Assert.Equal([(0, 10), (10, 15)], changes);
        Assert.Equal(15, M.Coin.Value);
        // The popup is given the very list the caller receives, not a second one built for
        // display.
        Assert.Same(granted, Assert.Single(_game.RewardPopups));
    }

    /// <summary>
    /// Inventory counts are whole numbers, so 7.9 is cut to 7, both in the stored count and in the
    /// quantity reported back.
    /// </summary>
    [Theory]
    [InlineData("UniversalShard:4", "UniversalShard", 4)]
    [InlineData("SummonTicket:2", "SummonTicket", 2)]
    [InlineData("TroopMaterial:7.9", "TroopMaterial", 7)]
    public void Shards_go_to_their_currency_and_cards_tickets_and_materials_to_the_inventory(string reward, string id, double expected)
    {
        _game.Setup();
        var changes = new List<(string, int, int)>();
        M.Inventory!.OnCountChange += (i, o, n, _) => changes.Add((i, o, n));

        var granted = Assert.Single(_game.Await(M.AddListItem(reward, SourceReason.GachaRoll, false, false)));

        Assert.Equal(expected, granted.Quantity);
        double stored = id == "UniversalShard" ? M.UniversalShard!.Value : M.Inventory.GetCount(id);
        Assert.Equal(expected, stored);
        // The shard is a currency, so the inventory must raise no event for it; the other items
        // raise one from 0 to the new count.
        Assert.Equal(id == "UniversalShard" ? [] : [(id, 0, (int)expected)], changes);
        _game.Restart();
        Assert.Equal(expected, id == "UniversalShard" ? M.UniversalShard!.Value : M.Inventory!.GetCount(id));
    }

    [Fact]
    public void Only_an_unknown_item_type_is_logged_and_skipped_and_a_zero_coin_is_listed_without_an_event()
    {
        _game.Setup();
        int events = 0;
        M.Coin!.OnChangeValue += (_, _) => events++;
        // One item for each outcome: the None type is logged and left out, the zero coin is listed
        // although the balance does not change, and the feature reward is left out of the list
        // without that log line.
        var items = new List<VelkorItemInfo>
        {
            new("Mystery", ItemType.None, 1),
            new("Coin", ItemType.Coin, 0),
            new("feature_factory", ItemType.FeatureReward, 1),
        };
        var granted = _game.Await(M.AddListItem(items, SourceReason.None, false, false));

        Assert.Equal("Coin", Assert.Single(granted).Id);
        Assert.Equal(0, events);
        Assert.Equal(1, _game.Host.LogLines.Count("Item info not defined type: None"));
    }

    /// <summary>
    /// The quantity is cut to a whole number but never below one piece: 0 and 1.9 both give 1, and
    /// 3 gives 3. Each piece is reported separately with a quantity of 1, and level 0 in the id
    /// comes back as level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.9, 1)]
    [InlineData(3, 3)]
    public void Equipment_items_add_one_piece_per_whole_copy_each_with_its_own_uid(double quantity, int pieces)
    {
        _game.Setup();
        var granted = _game.Await(M.AddItem(new VelkorItemInfo("Sword|Epic|0", ItemType.Equipment, quantity), SourceReason.ChapterReward));

        Assert.Equal(pieces, granted.Count);
        Assert.All(granted, g => Assert.Equal(("Sword|Epic|1", 1.0), (g.Id, g.Quantity)));
        Assert.Equal(pieces, M.EquipInven!.Items.Select(i => i.Uid).Distinct().Count());
    }

    [Fact]
    public void Currency_handles_refuse_overdrafts_and_non_positive_amounts()
    {
        _game.Setup();
        var coin = M.GetCurrency(CurrencyName.Coin)!;
        coin.Add(-5, "x");
        // NaN fails every ordered comparison, so a plain check for amounts of zero or less would
        // let it through, and one such sum would leave the balance NaN for good.
        coin.Add(double.NaN, "x");
        Assert.Equal(0, coin.Value);
        coin.Add(30, "x");
        // Zero is refused like an overdraft of 31 from 30, while spending exactly the whole
        // balance is allowed and leaves 0.
        Assert.False(coin.Subtract(0, "x"));
        Assert.False(coin.Subtract(31, "x"));
        Assert.True(coin.Subtract(30, "x"));
        Assert.Equal(0, coin.Value);
        Assert.Null(M.GetCurrency(CurrencyName.None));
        Assert.Same(M.EnhanceMat, M.GetCurrency(CurrencyName.EnhanceMat));
    }
}
