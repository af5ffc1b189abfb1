/*
 * Drives the unit info screen through levelling, evolving, milestones, celebrations and deploying.
 * A test sets level, stars and balances in the game's data, opens the popup, calls its click
 * handlers and compares both the returned result and what is left in the wallet. The popup reads
 * balances when it is set up, so tests that change them from outside call Setup again before
 * looking at a button. Where a click opens or closes a popup, the test steps the game 0.6 seconds
 * before looking for it.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Celebration;
using Orvo.Game.Meta.Desk;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class UnitInfoTests : IDisposable
{
    const string Material = "TroopMaterial";
    const string Card = "unit_Soldier";

    /// <summary>
    /// Each level row holds the price of reaching that level, so going from 1 to 2 costs 5 material
    /// and 100 coin. RequireLevel is the level at which a troop must evolve before it can rise
    /// further: star 1 at level 2, star 2 at level 4, star 3 at level 5. Level 4 is both an evolve
    /// step and a special level, which the milestone test relies on.
    /// </summary>
    readonly MetaGame _game = new(
        PlayerTables.Table("ConfigTroopLevel", "Level\tHpAddPercent\tAttackAddPercent\tCostMatRare\tCostCoinRare\tCostMatEpic\tCostCoinEpic\tCostMatLegendary\tCostCoinLegendary",
            "1\t0\t0\t0\t0\t0\t0\t0\t0", "2\t0.1\t0.1\t5\t100\t0\t0\t0\t0", "3\t0.2\t0.2\t0\t0\t0\t0\t0\t0", "4\t0.3\t0.3\t7\t300\t0\t0\t0\t0",
            "5\t0.4\t0.4\t8\t400\t0\t0\t0\t0", "6\t0.5\t0.5\t9\t500\t0\t0\t0\t0"),
        PlayerTables.Table("ConfigTroopEvolve", "Id\tEvolveStar\tRequireLevel\tCostCard\tCostCoin\tCritRateAddValue\tCritDamageAddValue\tAttackSpeedAddPercent\tAttackRangeAddPercent\tSpeedAddPercent\tTakeDamageAddPercent",
            "Defender\t1\t2\t10\t500\t0.02\t0\t0\t0\t0\t0", "Defender\t2\t4\t20\t0\t0.04\t0\t0\t0\t0\t0", "Defender\t3\t5\t30\t900\t0.06\t0\t0\t0\t0\t0"),
        PlayerTables.Table("ConfigTroopSpecialLevel", "Id\tLevel\tCritRateAddValue\tCritDamageAddValue\tAttackSpeedAddPercent\tAttackRangeAddPercent\tSpeedAddPercent\tTakeDamageAddPercent",
            "Defender\t1\t0\t0\t0\t0\t0\t-0.05", "Defender\t4\t0\t0.1\t0\t0\t0\t0"));

    public void Dispose() => _game.Dispose();

    PlayerTroops T => _game.Troops;

    UIUnitInfoPopup Open(TroopRole role = TroopRole.Defender, bool infoOnly = false) =>
        _game.Show<UIUnitInfoPopup>(nameof(PopupName.UnitInfo), new UIUnitInfoPopup.Param { TroopRole = role, IsInfoOnly = infoOnly });

    [Fact]
    public void Levelling_up_pays_exactly_the_next_levels_coin_and_material_and_refuses_when_short()
    {
        // The coin covers the 100 asked but the material is one short of 5, so a single missing
        // currency must block the whole purchase.
        _game.M.Coin!.Add(150, "test");
        _game.M.Inventory!.Add(Material, 4, "test");
        var popup = Open();
        Assert.False(popup._btnUpgrade!.Interactable);
        Assert.False(popup.OnUpgradeClick(false));
        // Coin is untouched too: a refused upgrade must not take the part that could be paid.
        Assert.Equal((1, 150.0, 4), (T.GetTroopLevel(TroopRole.Defender), _game.Coin, _game.Count(Material)));

        _game.M.Inventory.Add(Material, 1, "test");
        popup.Setup();
        Assert.True(popup._btnUpgrade.Interactable);
        Assert.True(popup.OnUpgradeClick(false));
        // 150 - 100 leaves 50 coin, and 5 - 5 leaves no material.
        Assert.Equal((2, 50.0, 0), (T.GetTroopLevel(TroopRole.Defender), _game.Coin, _game.Count(Material)));
        // The new level must already be in the written save record, not just in memory.
        Assert.Contains("\"Level\":2", _game.Player.ReadRecord("Troops"));
        _game.NoErrors();
    }

    [Fact]
    public void Skipping_the_cost_takes_nothing_and_a_free_level_needs_no_balance()
    {
        _game.M.Coin!.Add(1000, "test");
        _game.M.Inventory!.Add(Material, 50, "test");
        // Star 1 is due at level 2; without it the second upgrade, from level 2 to 3, would be
        // refused.
        T.SetTroopEvolveLevel(TroopRole.Defender, 1);
        var popup = Open();
        Assert.True(popup.OnUpgradeClick(skipCost: true));
        Assert.Equal((2, 1000.0, 50), (T.GetTroopLevel(TroopRole.Defender), _game.Coin, _game.Count(Material)));

        // Level 3 costs nothing: the button is active and the level is granted.
        popup.Setup();
        Assert.True(popup._btnUpgrade!.Interactable);
        Assert.True(popup.OnUpgradeClick(false));
        Assert.Equal((3, 1000.0, 50), (T.GetTroopLevel(TroopRole.Defender), _game.Coin, _game.Count(Material)));
    }

    [Fact]
    public void At_an_evolve_step_only_evolving_is_offered_and_it_pays_cards_and_coin()
    {
        // Level 2 with no star is the first evolve step, priced at 10 cards and 500 coin; 9 cards
        // leave it one short.
        T.SetTroopLevel(TroopRole.Defender, 2);
        _game.M.Coin!.Add(600, "test");
        _game.M.Inventory!.Add(Card, 9, "test");
        var popup = Open();
        Assert.True(popup._btnEvolve!.SceneObject.ActiveSelf);
        Assert.False(popup._btnUpgrade!.SceneObject.ActiveSelf);
        Assert.False(popup._btnEvolve.Interactable);
        Assert.False(popup.OnEvolveClick());
        Assert.False(T.CanUpgradeTroop(TroopRole.Defender));
        // With plenty of material in hand, the refusals that follow can come from the evolve step
        // alone, not from a missing balance.
        _game.M.Inventory.Add(Material, 50, "test");
        Assert.False(popup.OnUpgradeClick(false));
        // Skipping the cost waives the price but not the evolve requirement.
        Assert.False(popup.OnUpgradeClick(skipCost: true));
        Assert.Equal((2, 50), (T.GetTroopLevel(TroopRole.Defender), _game.Count(Material)));

        _game.M.Inventory.Add(Card, 1, "test");
        popup.Setup();
        Assert.True(popup._btnEvolve.Interactable);
        Assert.True(popup.OnEvolveClick());
        // 600 - 500 leaves 100 coin, and the 10 cards are used up.
        Assert.Equal((1, 100.0, 0), (T.GetTroopEvolveLevel(TroopRole.Defender), _game.Coin, _game.Count(Card)));
        _game.Step(0.6f);
        Assert.NotNull(_game.Visible<UIEvolveTroopPopup>(nameof(PopupName.EvolveTroop)));
        // No Setup call comes before this: evolving itself must bring the upgrade button back.
        Assert.True(popup._btnUpgrade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_evolve_step_with_no_coin_price_is_paid_with_cards_alone()
    {
        // Level 4 with star 1 makes star 2 the next step, which asks 20 cards and 0 coin, and no
        // coin has been added.
        T.SetTroopLevel(TroopRole.Defender, 4);
        T.SetTroopEvolveLevel(TroopRole.Defender, 1);
        _game.M.Inventory!.Add(Card, 20, "test");
        _game.M.Inventory.Add("unit_Archer", 3, "test");
        var popup = Open();
        var owned = popup._inventoryItemBar!;
        Assert.Equal("20", owned._txtValue!.Value);
        Assert.True(popup._btnEvolve!.Interactable);
        Assert.True(popup.OnEvolveClick());
        Assert.Equal((2, 0), (T.GetTroopEvolveLevel(TroopRole.Defender), _game.Count(Card)));
        // The owned count under the card counts down to what is left; another card's count leaves it alone.
        _game.Step(0.6f);
        Assert.Equal("0", owned._txtValue.Value);
        _game.M.Inventory.Add("unit_Archer", 5, "test");
        _game.Step(0.6f);
        Assert.Equal("0", owned._txtValue.Value);
    }

    [Fact]
    public void Milestones_keep_one_row_per_level_and_a_special_level_replaces_the_step_at_its_level()
    {
        T.SetTroopLevel(TroopRole.Defender, 5);
        var popup = Open();
        // Evolve steps at 2, 4 and 5 and special levels at 1 and 4 merge into four rows; at level
        // 4 the special one wins, so its Evolve is null.
        Assert.Equal([(1, false), (2, true), (4, false), (5, true)],
            popup.Milestones.Select(m => (m.Level, m.Evolve is not null)));
        // The step after the replaced one is still its own row, not the step the replaced one would have had.
        Assert.Equal(3, popup.Milestones[3].Evolve!.EvolveStar);
        var rows = popup._listGen!._lstAllItems.Take(4).Select(o => o.GetComponent<UIUnitLevelStat>()!).ToList();
        Assert.All(rows[3]._tmpStar!._lstTextClone, t => Assert.Equal("3", t.Value));
        Assert.Equal("Lv.4", rows[2]._tmpLevel!.Value);
        // Three milestones lie below level 5: the list scrolls to (4 - 1 - 3) / 3.
        Assert.Equal(0f, popup.ScrollTarget);
    }

    /// <summary>
    /// The arguments are milestones reached and milestones in total; 1 is the top of the list and 0
    /// the bottom. Two reached still gives 1, although (4 - 1 - 2) / 3 would be a third, so the
    /// list starts to move at the third.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0f)]
    public void The_list_scroll_follows_the_milestones_behind_the_troop(int reached, float expected) =>
        Assert.Equal(expected, UIUnitInfoPopup.ScrollPosition(reached, 4));

    [Fact]
    public void Reaching_a_special_level_opens_its_celebration_but_an_evolve_level_does_not()
    {
        // Star 1 clears the step at level 2, so level 3 can rise to 4, where the special row adds
        // 0.1 crit damage.
        T.SetTroopEvolveLevel(TroopRole.Defender, 1);
        T.SetTroopLevel(TroopRole.Defender, 3);
        var popup = Open();
        Assert.True(popup.OnUpgradeClick(skipCost: true));
        _game.Step(0.6f);
        var special = _game.Visible<UINewSpecialUnlock>(nameof(PopupName.NewSpecialUnlock));
        Assert.NotNull(special);
        Assert.Equal("+10% Crit Damage", special._tmpDesc!.Value);
        // Closed here so that the later check for null cannot find this first celebration.
        special.Hide(true);

        // Star 2 clears the step at level 4; the next level, 5, has an evolve row but no special
        // one.
        T.SetTroopEvolveLevel(TroopRole.Defender, 2);
        popup.Setup();
        Assert.True(popup.OnUpgradeClick(skipCost: true));
        _game.Step(0.6f);
        Assert.Null(_game.Visible<UINewSpecialUnlock>(nameof(PopupName.NewSpecialUnlock)));
    }

    [Fact]
    public void Info_only_hides_every_action_and_bonus()
    {
        var popup = Open(infoOnly: true);
        Assert.False(popup._btnUpgrade!.SceneObject.ActiveSelf);
        Assert.False(popup._btnEvolve!.SceneObject.ActiveSelf);
        Assert.False(popup._btnDeploy!.SceneObject.ActiveSelf);
        Assert.Equal("", popup._tmpHPBonus!.Value);
        Assert.Equal("1", popup._tmpLevel!.Value);
    }

    [Fact]
    public void Deploy_takes_the_first_empty_slot_and_closes_the_screen()
    {
        // Slots 0 and 2 are filled out of order to leave a gap at 1, so deploying to the end of
        // the desk would fail the test.
        T.EquipTroop(TroopRole.Strike, 0);
        T.EquipTroop(TroopRole.Defender, 2);
        Assert.Equal([TroopRole.Strike, TroopRole.None, TroopRole.Defender], Enumerable.Range(0, 3).Select(T.GetTroopInDesk));
        var popup = Open(TroopRole.Shooter);
        Assert.True(popup._btnDeploy!.SceneObject.ActiveSelf);
        popup.OnDeployClick();
        Assert.Equal(TroopRole.Shooter, T.GetTroopInDesk(1));
        _game.Step(0.6f);
        Assert.Null(_game.Visible<UIUnitInfoPopup>(nameof(PopupName.UnitInfo)));

        _game.NoErrors();
    }
}
