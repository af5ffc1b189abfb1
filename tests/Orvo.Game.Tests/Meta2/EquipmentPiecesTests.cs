/*
 * Exercises the widgets that the equipment and merge popups are built from, and checks both what
 * they display and what a tap on them changes. Each test starts its own MenuGame from the StageTwo
 * save, adds pieces to the inventory, then opens the popup that hosts the widget through
 * EquipmentGame.Open. Pieces go in before the popup opens, so its lists already hold them. Taps
 * press the real button and then step the game, which lets an opened popup become visible before
 * it is looked up.
 */
using Orvo.Game.Data;
using Orvo.Game.Meta.Equipment;
using Orvo.Game.Tests.Meta;
using Orvo.Game.UI.Screens;
using static Orvo.Game.Tests.Meta2.EquipmentGame;

namespace Orvo.Game.Tests.Meta2;

/// The small parts of the equipment and merge screens: slots, rarity frames, type icons, the type filter, the
/// pick list and the upgrade preview, each pressed the way a player taps it.
public sealed class EquipmentPiecesTests
{
    /// <summary>
    /// Presses the widget's own button rather than calling a handler, so a button that is not wired
    /// up fails the test.
    /// </summary>
    static void Tap(UIEquipmentItem widget, MenuGame game)
    {
        widget._button.Press();
        game.StepSeconds(0.6f);
    }

    [Fact]
    public void A_slot_shows_the_worn_piece_on_its_rarity_frame_with_its_type_and_a_tap_opens_it()
    {
        using var game = new MenuGame(StageTwo);
        var helm = Add(game, "Helm", EquipmentRarity.Epic, 3);
        game.Data.Equipment!.Equip(EquipmentType.Helmet, helm.Uid);
        var popup = Open<UIEquipmentPopup>(game, PopupName.Equipment);

        // Single also asserts that one equipped piece fills exactly one slot.
        var worn = popup._lstSlots.Single(s => s.Info != null);
        Assert.Equal(helm.Uid, worn.Info!.Uid);
        var widget = worn._uiItem;
        Assert.Equal((EquipmentRarity.Epic, "Epic"), (widget._uiRarity!.Rarity, widget._uiRarity._imgBg!.Sprite?.Name));
        Assert.Equal((EquipmentType.Helmet, "Helmet", true), (widget._uiType!.Type, widget._uiType._img!.Sprite?.Name, widget._uiType._img.SceneObject.ActiveSelf));
        Assert.All(popup._lstSlots.Where(s => s != worn), s => Assert.False(s._uiItem.SceneObject.ActiveSelf));

        // A piece with no row in the table has no type to show.
        widget.Setup(new EquipItemInfo { Id = "Nothing", Level = 1, Rarity = EquipmentRarity.Rare, Uid = "" });
        Assert.Equal((EquipmentType.None, false), (widget._uiType.Type, widget._uiType._img!.SceneObject.ActiveSelf));
        // Puts the helmet back into the widget, which was just set up with an unknown piece;
        // otherwise the tap would not open the helmet.
        popup.Refresh();

        Tap(widget, game);
        Assert.Equal(helm.Uid, Assert.IsType<UIEquipmentItemInfoPopup>(game.Visible(PopupName.EquipmentItemInfo)).Info?.Uid);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void The_filter_offers_the_seven_types_in_order_and_a_chosen_type_limits_the_pick_list_and_closes()
    {
        using var game = new MenuGame(StageTwo);
        Add(game, "Sword", EquipmentRarity.Rare);
        Add(game, "Helm", EquipmentRarity.Common);
        var merge = Open<UIEquipmentMergePopup>(game, PopupName.EquipmentMerge);
        var filter = merge._pickPanel._filterPanel;
        // The order matters beyond display: the test picks Items[1] as the helmet further down.
        Assert.Equal([EquipmentType.Weapon, EquipmentType.Helmet, EquipmentType.Armor, EquipmentType.Shoes, EquipmentType.Glove, EquipmentType.Cuff, EquipmentType.Pant],
            filter.Items.Select(i => i.Type));
        Assert.False(filter._transBubble.ActiveSelf);

        filter.Show();
        game.StepSeconds(0.1f);
        var helmet = filter.Items[1];
        Assert.Equal("Helmet", helmet._imgTypeIcon!.Sprite?.Name);
        // The choice must do three things at once: set the type, close the bubble and swap the
        // "all" marker for the type's icon.
        helmet.SceneObject.GetComponent<Engine.UI.Widgets.Button>()!.Press();
        Assert.Equal(EquipmentType.Helmet, filter.CurType);
        Assert.False(filter._transBubble.ActiveSelf);
        Assert.Equal((false, true, "Helmet"), (filter._stgCurAll.ActiveSelf, filter._stgCurIcon.ActiveSelf, filter._imgIcon.Sprite?.Name));
        // The Sword drops out of the offered pieces, which shows that the filter reaches the list
        // and not just its own icon.
        Assert.Equal(["Helm"], merge._pickPanel.Infos.Select(i => i.Id));
    }

    [Fact]
    public void Pick_rows_hide_empty_places_mark_the_target_and_its_food_and_a_second_tap_puts_food_back()
    {
        using var game = new MenuGame(StageTwo);
        var target = Add(game, "Sword", EquipmentRarity.Rare, 2);
        // Four foods of the target's id and rarity; with the target that makes the five pieces on
        // offer.
        var foods = Enumerable.Range(0, 4).Select(_ => Add(game, "Sword", EquipmentRarity.Rare)).ToList();
        Add(game, "Helm", EquipmentRarity.Mythical);
        var merge = Open<UIEquipmentMergePopup>(game, PopupName.EquipmentMerge);
        // Looks the place up again on each call, by the piece it holds now, so a list that
        // rearranges itself after a tap does not leave a stale widget in hand. Single fails if a
        // piece is displayed twice or not at all.
        UIEquipmentMergePickItem Place(EquipItemInfo info) =>
            merge.SceneObject.GetComponentsInChildren<UIEquipmentMergePickItem>().Single(p => p.SceneObject.ActiveInHierarchy && p.Info?.Uid == info.Uid);
        bool Checked(EquipItemInfo info) => Place(info)._objCheck!.ActiveSelf;

        // Five offered pieces (the mythical one cannot rise) in rows of four: the second row shows one place.
        Assert.Equal((5, 2), (merge._pickPanel.Infos.Count, merge._pickPanel.RowCount));
        var rows = merge.SceneObject.GetComponentsInChildren<UIEquipmentMergePickRow>();
        Assert.Equal([4, 1], rows.Select(r => r._lstItems.Count(p => p.SceneObject.ActiveSelf)));
        Assert.False(Checked(target));

        Tap(Place(target)._uiItem, game);
        Assert.Same(target, merge.CurInfo);
        Assert.True(Checked(target));
        // With a target chosen, a tap on another matching piece adds it as food; a tap on the same
        // piece again takes it out.
        Tap(Place(foods[2])._uiItem, game);
        Assert.Equal([foods[2]], merge.Foods);
        Assert.True(Checked(foods[2]));
        Tap(Place(foods[2])._uiItem, game);
        Assert.Empty(merge.Foods);
        Assert.False(Checked(foods[2]));
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void The_upgrade_preview_shows_the_target_one_rarity_up_and_opens_as_a_piece_without_actions()
    {
        using var game = new MenuGame(StageTwo);
        var target = Add(game, "Sword", EquipmentRarity.Rare, 6);
        var merge = Open<UIEquipmentMergePopup>(game, PopupName.EquipmentMerge);
        var preview = merge._upgradeInfo;
        Assert.False(preview.SceneObject.ActiveSelf);

        merge.PickAItem(target);
        Assert.True(preview.SceneObject.ActiveSelf);
        var shown = preview.UpgradeInfo!;
        // One rarity up from Rare is Epic, while the level of 6 is carried over unchanged.
        Assert.Equal(("Sword", EquipmentRarity.Epic, 6, ""), (shown.Id, shown.Rarity, shown.Level, shown.Uid));
        Assert.Equal(EquipmentRarity.Epic, preview._upgradeItem._uiRarity!.Rarity);
        // The preview is a separate piece: raising its rarity must not touch the target before a
        // merge.
        Assert.Equal(EquipmentRarity.Rare, target.Rarity);

        Tap(preview._upgradeItem, game);
        var info = Assert.IsType<UIEquipmentItemInfoPopup>(game.Visible(PopupName.EquipmentItemInfo));
        // The info screen receives the very object the preview holds, and hides its buttons
        // because nothing can be done with a piece that is not owned yet.
        Assert.Same(shown, info.Info);
        Assert.False(info._objBtnContainer!.ActiveSelf);

        // Picking the target a second time drops it, and the preview goes with it.
        merge.PickAItem(target);
        Assert.False(preview.SceneObject.ActiveSelf);
    }
}
