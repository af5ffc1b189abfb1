/*
 * Checks the troop list screen against a small unlock table: which troops are open, which one is
 * selected, when the upgrade dot lights and what the detail panel prints. The tests change the
 * profile, wallet or troop levels behind the screen, then call RefreshNoti or hide and reopen the
 * popup before reading its widgets again. xUnit builds a new instance per test, so no save or
 * selection carries over.
 */
using Orvo.Game.Data;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class TroopScreenTests : IDisposable
{
    /// <summary>
    /// The None row is in the table but gets no item on the screen, so three items come out in the
    /// order Defender, Strike, Shooter.
    /// </summary>
    readonly MetaGame _game = new(PlayerTables.Table("ConfigTroopUnlock", "Id\tStage\tName",
        "Defender\t0\tSoldier", "Strike\t1\tAxeman", "Shooter\t3\tArcher", "None\t0\tNobody"));

    public void Dispose() => _game.Dispose();

    UITroopsPopup Open() => _game.Show<UITroopsPopup>(nameof(PopupName.Troops));

    static string Text(Engine.UI.Typography.Text? t) => t?.Value ?? "";

    [Fact]
    public void Troops_unlock_by_completed_stage_and_locked_ones_show_their_stage()
    {
        var popup = Open();
        Assert.Equal([true, false, false], popup.Items.Select(i => i.IsUnlocked));
        Assert.Equal("Stage \n1", Text(popup.Items[1]._txtStageUnlock));
        Assert.Equal("MAX", Text(popup.Items[1]._txtLevel));
        Assert.Same(popup.Items[0], popup.CurrentSelectedTroop);

        popup.Hide(true);
        // Completing stage 1 meets Strike's requirement of 1 but not Shooter's 3, so just the
        // middle flag flips.
        _game.M.Profile!.CompleteStage(1);
        popup = Open();
        Assert.Equal([true, true, false], popup.Items.Select(i => i.IsUnlocked));
        Assert.Equal("Lv 1", Text(popup.Items[1]._txtLevel));
        _game.NoErrors();
    }

    [Fact]
    public void A_locked_troop_cannot_be_selected_and_the_selection_survives_hiding()
    {
        _game.M.Profile!.CompleteStage(1);
        var popup = Open();
        popup.ChangeSelectedTroop(popup.Items[1]);
        Assert.Equal("Axeman", Text(popup._txtName));
        // The Archer needs stage 3, so this call must leave both the selection and the name panel
        // on the Axeman.
        popup.ChangeSelectedTroop(popup.Items[2]);
        Assert.Same(popup.Items[1], popup.CurrentSelectedTroop);
        Assert.Equal("Axeman", Text(popup._txtName));

        popup.Hide(true);
        popup = Open();
        Assert.True(popup.Items[1].IsSelected);
        Assert.False(popup.Items[0].IsSelected);
    }

    [Fact]
    public void The_upgrade_dot_shows_only_when_the_next_level_can_be_paid()
    {
        var popup = Open();
        var soldier = popup.Items[0];
        Assert.False(soldier._objNoti!.ActiveSelf);

        _game.M.Coin!.Add(100_000, "test");
        _game.M.Inventory!.Add("TroopMaterial", 999, "test");
        popup.RefreshNoti();
        Assert.True(soldier._objNoti.ActiveSelf);

        // At the last level there is nothing to pay for.
        _game.Troops.SetTroopLevel(TroopRole.Defender, 25);
        popup.Hide(true);
        popup = Open();
        Assert.False(popup.Items[0]._objNoti!.ActiveSelf);
        Assert.True(popup.Items[0]._stgMax!.ActiveSelf);
    }

    [Fact]
    public void The_detail_panel_shows_the_battle_health_and_attack_of_the_level()
    {
        _game.Troops.SetTroopLevel(TroopRole.Defender, 5);
        var popup = Open();
        var totals = TroopStats.Totals(_game.Troops.GetTroopData(TroopRole.Defender)!);
        Assert.Equal(Math.Floor(totals[0].Value).ToString(), Text(popup._txtHp));
        Assert.Equal(Math.Floor(totals[1].Value).ToString(), Text(popup._txtAttack));
        // The fixed number catches an error in TroopStats.Totals itself, which the comparisons
        // with totals would repeat on both sides.
        Assert.Equal("144", Text(popup._txtHp));
        Assert.Equal("Lv 5", Text(popup._txtLevel));
    }
}
