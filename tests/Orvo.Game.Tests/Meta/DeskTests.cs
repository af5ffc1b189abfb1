/*
 * Drives the desk popup, where the castle is upgraded and troops are placed in three slots, and
 * checks the result both in the widgets and in the player's data. The tables given to the game are
 * small, so that costs and caps can be followed by hand. Tests change coin, troops or inventory,
 * open the popup and then call its click handlers directly. Several of them also change data while
 * the popup is open, to see that it follows.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Desk;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class DeskTests : IDisposable
{
    /// <summary>
    /// Castle level 1 caps the health level at 2 and castle level 2 at 3. An upgrade costs what the
    /// row of the level being reached says: health level 2 costs 400, castle level 2 costs 600.
    /// </summary>
    readonly MetaGame _game = new(
        PlayerTables.Table("ConfigCastleLevel", "Level\tMaxHPLevel\tTroopLimit\tCost", "1\t2\t3\t0", "2\t3\t4\t600", "3\t3\t5\t900"),
        PlayerTables.Table("ConfigCastleHPLevel", "Level\tHP\tCost", "1\t500\t200", "2\t600\t400", "3\t700\t600", "4\t800\t800"));

    public void Dispose() => _game.Dispose();

    PlayerTroops T => _game.Troops;

    UIDeskUnitPopup Open() => _game.Show<UIDeskUnitPopup>(nameof(PopupName.DeskUnit));

    /// <summary>
    /// Evaluated lazily, so the three slots are read when the sequence is compared and show the
    /// desk as it is then.
    /// </summary>
    static IEnumerable<TroopRole> Desk(PlayerTroops t) => Enumerable.Range(0, 3).Select(t.GetTroopInDesk);

    [Fact]
    public void The_castle_panel_is_filled_as_the_desk_opens_and_its_upgrades_pay_coin()
    {
        _game.M.Coin!.Add(500, "test");
        var desk = Open();
        Assert.Equal(("1", "Lv.1", "500"), (desk._tmpCastleLevel!.Value, desk._tmpCastleHPLevel!.Value, desk._tmpHP!.Value));
        Assert.Equal("400", desk._txtCost!._txtCost!.Value);
        Assert.True(desk._btnCastleHPUpgrade!.Interactable);
        // 500 coins cover the 400 for health but not the 600 for the castle.
        Assert.False(desk._btnCastleUpgrade!.Interactable);

        Assert.True(desk.OnCastleHPUpgradeClick());
        // 500 − 400 = 100. The refused clicks that follow must leave both levels and this balance
        // unchanged.
        Assert.Equal((2, 100.0), (T.GetCastleHPLevel(), _game.Coin));
        // The health level has reached the castle level's cap, though a further health row exists.
        Assert.False(desk._btnCastleHPUpgrade.Interactable);
        Assert.False(desk.OnCastleHPUpgradeClick());
        Assert.False(desk.OnCastleUpgradeClick());
        Assert.Equal((1, 2, 100.0), (T.GetCastleLevel(), T.GetCastleHPLevel(), _game.Coin));

        _game.M.Coin.Add(500, "test");
        // The balance is now 600, exactly the price, which is enough. The button has to react to
        // the added coins without the popup being opened again.
        Assert.True(desk._btnCastleUpgrade.Interactable);
        Assert.True(desk.OnCastleUpgradeClick());
        Assert.Equal((2, 0.0), (T.GetCastleLevel(), _game.Coin));
        Assert.Equal("2", desk._tmpCastleLevel.Value);
        _game.NoErrors();
    }

    [Fact]
    public void Swapping_puts_the_waiting_troop_into_the_tapped_slot_and_the_replaced_one_back_in_the_list()
    {
        T.EquipTroop(TroopRole.Shooter, 0);
        // Slot 1 holds Strike without being equipped here, so only slot 2 is empty.
        Assert.Equal([TroopRole.Shooter, TroopRole.Strike, TroopRole.None], Desk(T));
        var desk = Open();
        Assert.True(desk.LstSlot[2]._tglEmpty!.ActiveSelf);
        desk.StartSwapMode(TroopRole.Defender);
        Assert.True(desk.IsSwapMode);
        Assert.All(desk.LstSlot, s => Assert.True(s.IsGlowing));
        Assert.True(desk._tglSwappingPanel!.ActiveSelf);
        Assert.Equal(TroopRole.Defender, desk._swappingUnit!.Id);

        desk.LstSlot[0].OnSlotClick();
        Assert.Equal([TroopRole.Defender, TroopRole.Strike, TroopRole.None], Desk(T));
        Assert.False(desk.IsSwapMode);
        Assert.All(desk.LstSlot, s => Assert.False(s.IsGlowing));
        // The slot has to be back at its resting height once swap mode ends.
        Assert.Equal(0f, desk.LstSlot[0].Transform.LocalPosition.Y);
        // The generator's list can also hold inactive items, so only active ones count as listed.
        // Defender has left the list for the desk, and Shooter has come back.
        var listed = desk._lstTroopGenerator!._lstAllItems.Where(o => o.ActiveSelf).Select(o => o.GetComponent<UIDeskTroopItem>()!.Id);
        Assert.Equal([TroopRole.Shooter], listed);

        // Moving a troop within the desk empties its old slot.
        desk.StartSwapMode(TroopRole.Defender);
        desk.OnSwapSlot(2);
        Assert.Equal([TroopRole.None, TroopRole.Strike, TroopRole.Defender], Desk(T));
        _game.NoErrors();
    }

    [Fact]
    public void Tapping_a_slot_outside_swap_mode_opens_its_troop_and_an_empty_slot_does_nothing()
    {
        T.EquipTroop(TroopRole.Shooter, 0);
        var desk = Open();
        desk.LstSlot[2].OnSlotClick();
        // Steps on before looking, so that a popup opening with a delay would still be caught.
        _game.Step(0.6f);
        Assert.Null(_game.Visible<UIUnitInfoPopup>(nameof(PopupName.UnitInfo)));
        desk.LstSlot[0].OnSlotClick();
        _game.Step(0.6f);
        Assert.Equal(TroopRole.Shooter, _game.Visible<UIUnitInfoPopup>(nameof(PopupName.UnitInfo))!.Troop);
    }

    [Fact]
    public void Cards_of_one_role_under_old_names_are_one_inventory_entry()
    {
        _game.M.Inventory!.Add("unit_Cavalry", 3, "test");
        _game.M.Inventory.Add("unit_Soldier", 4, "test");
        _game.M.Inventory.Add("TroopMaterial", 7, "test");
        _game.M.Inventory.Add("SummonTicket", 2, "test");
        var desk = Open();
        // Cavalry cards count as Soldier cards: 3 + 4 = 7 in one entry. The summon ticket is not
        // listed.
        Assert.Equal([("unit_Soldier", 7.0), ("TroopMaterial", 7.0)], desk.InventoryEntries.Select(e => (e.Id!, e.Quantity)));

        // The panel follows the inventory while it is shown, and no longer once hidden.
        _game.M.Inventory.Add("unit_Archer", 1, "test");
        // The archer cards form a third entry. After the popup is hidden, a further card leaves
        // the count at 3.
        Assert.Equal(3, desk.InventoryEntries.Count);
        desk.Hide(true);
        _game.M.Inventory.Add("unit_Axeman", 1, "test");
        Assert.Equal(3, desk.InventoryEntries.Count);
    }
}
