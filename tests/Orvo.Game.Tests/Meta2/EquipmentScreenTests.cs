/*
 * Tests the equipment list, the item info screen and the merge screen as whole flows: sorting and
 * filtering, paying for levels, wearing and removing, and feeding pieces into a merge. Each popup
 * test builds its own MenuGame, opens screens through the static UIManager by way of
 * EquipmentGame.Open, calls the popup's handlers directly and then reads the inventory, slots and
 * balances as well as the widgets. Changes made behind an open list need popup.Refresh before its
 * rows are read. Refusals are checked by unchanged data and, where there is one, by the toast
 * text.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Equipment;
using Orvo.Game.Tests.Meta;
using Orvo.Game.UI.Screens;
using static Orvo.Game.Tests.Meta2.EquipmentGame;

namespace Orvo.Game.Tests.Meta2;

public sealed class EquipmentScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_item_and_material_shortcuts_show_only_when_asked_for(bool asked)
    {
        using var game = new MenuGame(new GameOptions { DeveloperControls = asked }, StageTwo);
        var piece = Add(game, "Sword", EquipmentRarity.Rare);
        var list = Open<UIEquipmentPopup>(game, PopupName.Equipment);
        var info = Open<UIEquipmentItemInfoPopup>(game, PopupName.EquipmentItemInfo, new UIEquipmentItemInfoPopup.Param(piece, () => { }));
        // Returns the labels of buttons with the given object name, switched-off ones included, so
        // an empty result means the shortcut does not exist at all rather than being hidden.
        string[] Named(UIPopup popup, string name)
        {
            return popup.SceneObject.GetComponentsInChildren<Engine.UI.Widgets.Button>(includeInactive: true).Where(b => b.SceneObject.Name == name).Select(b => b.SceneObject.GetComponentInChildren<Engine.UI.Typography.Text>(includeInactive: true)!.Value).ToArray();
        }
        Assert.Equal(asked ? ["+10"] : [], Named(list, "Cheat"));
        Assert.Equal(asked ? ["+100"] : [], Named(info, "AddMat"));
    }

    [Fact]
    public void The_list_leaves_out_worn_pieces_sorts_by_rarity_level_and_type_and_fills_rows_of_four()
    {
        using var game = new MenuGame(StageTwo);
        // Mythical would sort to the front, so if worn pieces were not left out this helmet would
        // show up first.
        var worn = Add(game, "Helm", EquipmentRarity.Mythical);
        Add(game, "Boots", EquipmentRarity.Common, 5);
        Add(game, "Sword", EquipmentRarity.Epic, 2);
        Add(game, "Plate", EquipmentRarity.Rare, 9);
        // Four equal gloves bring the unworn pieces to seven, enough for one full row and a second
        // with three.
        for (int i = 0; i < 4; i++)
            Add(game, "Gloves", EquipmentRarity.Common, 1);
        game.Data.Equipment!.Equip(EquipmentType.Helmet, worn.Uid);
        var popup = Open<UIEquipmentPopup>(game, PopupName.Equipment);

        var listed = popup._lstEquipmentPanel!.Infos;
        Assert.Equal(7, listed.Count);
        Assert.DoesNotContain(listed, i => i.Uid == worn.Uid);
        Assert.Equal(2, popup._lstEquipmentPanel.RowCount);
        // By rarity the Epic Sword comes first and the Rare Plate second, although Plate has the
        // higher level.
        Assert.Equal(["Sword", "Plate"], listed.Take(2).Select(i => i.Id));
        Assert.Equal(worn.Uid, popup._lstSlots[0].Info!.Uid);
        Assert.False(popup._lstSlots[1]._uiItem.SceneObject.ActiveSelf);

        // Two rows of four places: the second shows three pieces and hides its last place.
        var rows = popup.SceneObject.GetComponentsInChildren<UIEquipmentListPanelRow>();
        Assert.Equal(2, rows.Count);
        Assert.Equal(7, rows.Sum(r => r._lstItems.Count(p => p.SceneObject.ActiveSelf)));

        var list = popup._lstEquipmentPanel;
        // Each click moves to the next order: by level puts Plate (9) before Boots (5), by type
        // puts the weapon first, and the third click is back at rarity.
        list.OnBtnSortClick();
        Assert.Equal(["Plate", "Boots"], list.Infos.Take(2).Select(i => i.Id));
        list.OnBtnSortClick();
        Assert.Equal("Sword", list.Infos[0].Id);
        list.OnBtnSortClick();
        Assert.Equal(UIEquipmentListPanel.SortType.Rarity, list.CurrentSort);

        // A place of the list opens its piece's info screen, and the upgrade dot follows what the material covers.
        var first = rows[0]._lstItems[0];
        Assert.False(first._notiUpgrade!.ActiveSelf);
        first.OnBtnClick();
        game.StepSeconds(0.6f);
        Assert.Equal(first.Info, Assert.IsType<UIEquipmentItemInfoPopup>(game.Visible(PopupName.EquipmentItemInfo)).Info);
        // Close the info screen before going on with the list underneath.
        UIManager.GetVisiblePopup(nameof(PopupName.EquipmentItemInfo))!.OnCloseClick();
        // Adding material does not by itself update the dots here; the Refresh that follows does,
        // and the same place widget is read again.
        game.Data.EnhanceMat!.Add(10_000, "test");
        popup.Refresh();
        Assert.True(first._notiUpgrade.ActiveSelf);

        game.Data.Equipment.Remove(worn.Uid);
        popup.Refresh();
        // Removing takes the helmet off the hero without deleting it, so it returns to the list
        // and, as the Mythical piece, leads it.
        Assert.Equal(worn.Uid, popup._lstEquipmentPanel.Infos[0].Uid);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void Enhancing_pays_the_next_levels_cost_up_to_the_cap_and_a_short_balance_only_shows_the_toast()
    {
        using var game = new MenuGame(StageTwo);
        int max = ConfigEquipmentLevel.MaxLevel;
        var piece = Add(game, "Sword", EquipmentRarity.Rare, max - 1);
        // The price of a level sits in that level's own row, so going from max - 1 to max costs
        // what row max says.
        int cost = ConfigManager.EquipmentLevel!.GetByLevel(max)!.Cost;
        bool changed = false;
        var info = Open<UIEquipmentItemInfoPopup>(game, PopupName.EquipmentItemInfo, new UIEquipmentItemInfoPopup.Param(piece, () => changed = true));
        Assert.True(info._stgEnhanceCost!.ActiveSelf);

        // The balance is still empty: level and callback must stay untouched, and the toast is the
        // sole effect.
        info.OnBtnEnhanceClick();
        Assert.Equal((max - 1, false), (piece.Level, changed));
        Assert.Equal("Not enough enhance material!", UIManager.Instance!._alertEffectManager!.currentAlertShowing?.AlertMessage?.Value);

        // Paying the exact cost out of cost + 5 must leave 5.
        game.Data.EnhanceMat!.Add(cost + 5, "test");
        info.OnBtnEnhanceClick();
        Assert.Equal((max, true, 5.0), (piece.Level, changed, game.Data.EnhanceMat.Value));
        Assert.True(info._stgMaxLevel!.ActiveSelf);
        Assert.False(info._stgEnhanceCost.ActiveSelf);
        // At the cap there is no next level, so the attack text carries no coloured gain.
        Assert.DoesNotContain("<color", info._txtAtk!.Value);
        // One more click at the cap must not push the level past max.
        info.OnBtnEnhanceClick();
        Assert.Equal(max, piece.Level);
    }

    /// <summary>
    /// Both values are rounded before the gain is taken: 12.5 and 13.4 both give 13, so no gain is
    /// shown, while 2.5 and 3.5 give 3 and 4, hence +1. Rounding half to even would turn 2.5 into 2
    /// and show +2. Without a next level the second value is ignored.
    /// </summary>
    [Theory]
    [InlineData(10.0, 12.0, true, "10 <color=#C9FF56>+2</color>")]
    [InlineData(12.5, 13.4, true, "13")]
    [InlineData(2.5, 3.5, true, "3 <color=#C9FF56>+1</color>")]
    [InlineData(10.0, 12.0, false, "10")]
    public void Stat_texts_round_half_away_from_zero_and_show_only_a_real_gain(double current, double next, bool hasNext, string text) =>
        Assert.Equal(text, EquipmentFormat.BuildStatText(current, next, hasNext));

    [Fact]
    public void A_legendary_piece_unlocks_three_perks_and_a_preview_shows_no_actions()
    {
        using var game = new MenuGame(StageTwo);
        // Built by hand and not added to the inventory, so the screen has a piece to describe but
        // none to act on.
        var piece = new EquipItemInfo { Id = "Sword", Level = 1, Rarity = EquipmentRarity.Legendary, Uid = "" };
        var info = Open<UIEquipmentItemInfoPopup>(game, PopupName.EquipmentItemInfo, new UIEquipmentItemInfoPopup.Param(piece, null));
        // The fourth perk stays locked because it needs Mythical, one rarity above this piece, and
        // its lock picture is named after that rarity.
        Assert.Equal([false, false, false, true], info._lstPerks.Select(p => p._objLock!.ActiveSelf));
        Assert.Equal("lock_Mythical", info._lstPerks[3]._imgLock!.Sprite?.Name);
        Assert.False(info._objBtnContainer!.ActiveSelf);
        Assert.False(info._stgEnhanceCost!.ActiveSelf || info._stgMaxLevel!.ActiveSelf);
    }

    [Fact]
    public void Equip_and_remove_go_through_the_hero_slots()
    {
        using var game = new MenuGame(StageTwo);
        var helm = Add(game, "Helm", EquipmentRarity.Rare);
        var info = Open<UIEquipmentItemInfoPopup>(game, PopupName.EquipmentItemInfo, new UIEquipmentItemInfoPopup.Param(helm, null));
        info.OnBtnEquipClick();
        Assert.True(game.Data.Equipment!.IsEquipped(helm.Uid));
        game.StepSeconds(0.5f);
        // The screen is opened afresh after equipping, and now has to offer removal instead.
        info = Open<UIEquipmentItemInfoPopup>(game, PopupName.EquipmentItemInfo, new UIEquipmentItemInfoPopup.Param(helm, null));
        Assert.True(info._stgBtnRemove!.ActiveSelf);
        info.OnBtnRemoveClick();
        Assert.False(game.Data.Equipment.IsEquipped(helm.Uid));
        // Removing switches the same open screen back to the equip button, with no reopening in
        // between.
        Assert.True(info._stgBtnEquip!.ActiveSelf);

        // The hero has no cuff slot: nothing is worn, the screen stays open and says why.
        var bracer = Add(game, "Bracer", EquipmentRarity.Rare);
        game.StepSeconds(0.5f);
        // Clears the helmet's screen, so the one checked below is surely the Bracer's.
        UIManager.HideAllPopups(true);
        info = Open<UIEquipmentItemInfoPopup>(game, PopupName.EquipmentItemInfo, new UIEquipmentItemInfoPopup.Param(bracer, null));
        info.OnBtnEquipClick();
        Assert.False(game.Data.Equipment.IsEquipped(bracer.Uid));
        Assert.Same(info, game.Visible(PopupName.EquipmentItemInfo));
        Assert.Equal("The hero has no slot for this item!", UIManager.Instance!._alertEffectManager!.currentAlertShowing?.AlertMessage?.Value);
    }

    [Fact]
    public void Merging_takes_three_unworn_pieces_of_the_targets_id_and_rarity_and_raises_the_target()
    {
        using var game = new MenuGame(StageTwo);
        var target = Add(game, "Sword", EquipmentRarity.Rare, 4);
        var foods = Enumerable.Range(0, 4).Select(_ => Add(game, "Sword", EquipmentRarity.Rare)).ToList();
        var worn = Add(game, "Sword", EquipmentRarity.Rare);
        var other = Add(game, "Sword", EquipmentRarity.Epic);
        Add(game, "Helm", EquipmentRarity.Mythical);
        // The slot is written straight into the data, which makes this Sword worn without going
        // through the equip screen.
        game.Data.Equipment!.Slots.Add(new Orvo.Game.Data.Player.EquipmentSlot { Type = EquipmentType.Weapon, EquipUid = worn.Uid });
        var merge = Open<UIEquipmentMergePopup>(game, PopupName.EquipmentMerge);
        // Eight pieces are owned and seven offered: the Mythical Helm cannot rise further, while
        // the worn Sword is still listed as long as no target is chosen.
        Assert.Equal(7, merge._pickPanel.Infos.Count);

        merge.PickAItem(target);
        // With a target, the list narrows to the target first and then its possible foods; the
        // worn Sword and the Epic one drop out.
        Assert.Equal([target.Uid, .. foods.Select(f => f.Uid)], merge._pickPanel.Infos.Select(i => i.Uid));
        // Neither piece qualifies as food, so both picks are ignored and the merge click, with no
        // food laid in, changes nothing.
        merge.PickAItem(worn);
        merge.PickAItem(other);
        merge.OnBtnMergeClick();
        Assert.Empty(merge.Foods);
        Assert.Equal(EquipmentRarity.Rare, target.Rarity);
        foreach (var food in foods)
            merge.PickAItem(food);
        // Three is the limit: the fourth pick is ignored and does not push out an earlier one.
        Assert.Equal(foods.Take(3), merge.Foods);
        // Taking foods[0] out frees a place, so foods[3], refused before, is now accepted at the
        // end.
        merge.PickAItem(foods[0]);
        merge.PickAItem(foods[3]);
        Assert.Equal([foods[1], foods[2], foods[3]], merge.Foods);

        merge.OnBtnMergeClick();
        Assert.Null(merge.CurInfo);
        // The merge raises rarity by one step and keeps the target's level of 4.
        Assert.Equal((EquipmentRarity.Epic, 4), (target.Rarity, target.Level));
        var left = game.Data.EquipInven!.Items.Select(i => i.Uid).ToList();
        Assert.DoesNotContain(foods[1].Uid, left);
        // The food that was put back must survive the merge, as must the worn Sword.
        Assert.Contains(foods[0].Uid, left);
        Assert.Contains(worn.Uid, left);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void Without_a_target_the_filter_limits_the_offered_pieces_to_one_type()
    {
        using var game = new MenuGame(StageTwo);
        Add(game, "Sword", EquipmentRarity.Rare);
        Add(game, "Helm", EquipmentRarity.Common);
        var merge = Open<UIEquipmentMergePopup>(game, PopupName.EquipmentMerge);
        merge._pickPanel._filterPanel.Select(EquipmentType.Helmet);
        Assert.Equal(["Helm"], merge._pickPanel.Infos.Select(i => i.Id));
        // The "all" button lifts the type limit, so both pieces are offered again.
        merge._pickPanel._filterPanel.OnBtnAllClick();
        Assert.Equal(2, merge._pickPanel.Infos.Count);
    }
}
