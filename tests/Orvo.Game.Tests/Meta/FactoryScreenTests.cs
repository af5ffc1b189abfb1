/*
 * Covers the factory popup, where weapons are picked and levelled, the info popup, where they
 * evolve, and the text used for gains. The game gets its own unlock and level tables, and tests
 * compare what the popups show with the player's factory data, the coin balance and the snapshot
 * built by FactoryRuntimeUtils. Popups are opened through Open or Show, after the coins a test
 * needs are in place. Clicks go to the same handlers and buttons the screen uses.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Factory;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class FactoryScreenTests : IDisposable
{
    /// <summary>
    /// The first two rows are deliberately not in stage order, so the tile order cannot come from
    /// the table. The cost of an upgrade stands in the row of the level being reached: 100 for
    /// level 2, nothing for level 3, which is the last.
    /// </summary>
    readonly MetaGame _game = new(
        PlayerTables.Table("ConfigFactoryUnlock", "FactoryId\tStageUnlock",
            "IceBullet\t0", "HydroInfusion\t-3", "FireBullet\t2", "ThermalBomb\t2"),
        PlayerTables.Table("ConfigFactoryLevel", "Level\tDMGBonusPercent\tOutputBonusPercent\tCost", "1\t0\t0\t50", "2\t0.1\t0.1\t100", "3\t0.2\t0.2\t0"));

    public void Dispose() => _game.Dispose();

    PlayerFactory F => _game.M.Factory!;

    UIFactoryPopup Open() => _game.Show<UIFactoryPopup>(nameof(PopupName.Factory));

    /// <summary>
    /// Reads the active rows as they are now, keyed by the shown name. Two active rows with one
    /// name would throw, and after an upgrade it has to be called again.
    /// </summary>
    static Dictionary<string, (string Value, string Bonus)> Stats(UIFactoryPopup popup) =>
        popup._statItemGenerator!._lstAllItems.Where(o => o.ActiveSelf).Select(o => o.GetComponent<UIStatInfo>()!)
            .ToDictionary(r => r._tmpName!.Value, r => (r._tmpCurStat!.Value, r._tmpBonus!.Value));

    [Fact]
    public void Tiles_follow_the_unlock_stage_then_the_id_and_locked_ones_cannot_be_picked()
    {
        var popup = Open();
        // −3 comes before 0, and the two weapons of stage 2 follow. The first tile is selected
        // when the popup opens.
        Assert.Equal(["HydroInfusion", "IceBullet", "FireBullet", "ThermalBomb"], popup.Tiles.Select(t => t.WeaponId));
        Assert.Equal([false, false, true, true], popup.Tiles.Select(t => t.IsLocked));
        Assert.Equal("Stage 2", popup.Tiles[2]._tmpStageUnlock!.Value);
        Assert.Equal("HydroInfusion", popup.SelectedWeaponId);

        // Picking a locked weapon leaves the selection where it was.
        popup.OnFactoryItemClick("FireBullet");
        Assert.Equal("HydroInfusion", popup.SelectedWeaponId);
        popup.Tiles[1].OnClick();
        Assert.Equal("IceBullet", popup.SelectedWeaponId);
        Assert.True(popup.Tiles[1].IsSelected);
        _game.NoErrors();
    }

    [Fact]
    public void The_upgrade_shows_and_pays_the_gain_the_battle_snapshot_will_have()
    {
        _game.M.Coin!.Add(130, "test");
        var popup = Open();
        popup.Tiles[1].OnClick();
        // Taken before the purchase, because the snapshot follows the stored level and would
        // otherwise already hold the gain.
        var before = FactoryRuntimeUtils.BuildSnapshot("IceBullet");
        var stats = Stats(popup);
        // Level 2 adds 0.1 of the base damage. The shown +1 therefore goes with a base damage of
        // about 10.
        Assert.Equal((before.Damage.ToString("0.##"), "+1"), stats["Damage"]);
        Assert.Equal("100", popup._tmpUpgradeCost!._txtCost!.Value);
        Assert.True(popup._btnUpgrade!.Interactable);

        popup._btnUpgrade.Press();
        var after = FactoryRuntimeUtils.BuildSnapshot("IceBullet");
        // 130 − 100 = 30.
        Assert.Equal((2, 30.0), (after.Level, _game.Coin));
        Assert.Equal(before.BaseDamage * 1.1f, after.Damage, 4);
        Assert.Equal(after.Damage.ToString("0.##"), Stats(popup)["Damage"].Value);
        Assert.Equal("Lv.2", popup.Tiles[1]._tmpLevel!.Value);

        // The last level costs nothing and needs no balance; after it only the max panel shows.
        Assert.True(popup.OnUpgradeClick());
        Assert.Equal((3, 30.0), (F.GetFactoryLevel("IceBullet"), _game.Coin));
        Assert.True(popup._maxRoot!.ActiveSelf);
        Assert.False(popup._upgradeRoot!.ActiveSelf);
        Assert.False(popup._btnUpgrade.Interactable);
        Assert.False(popup.OnUpgradeClick());
    }

    [Fact]
    public void The_factory_info_evolves_a_weapon_at_its_step_and_opens_levelling_again()
    {
        _game.M.Coin!.Add(1000, "test");
        var info = _game.Show<UIFactoryInfoPopup>(nameof(PopupName.FactoryInfo));
        // Without a parameter the popup takes the first weapon of the puzzle table and offers no
        // upgrade.
        Assert.Equal(ConfigManager.EnergyPuzzleWeapon!.Records[0].WeaponId, info.WeaponId);
        Assert.False(info._btnUpgrade!.SceneObject.ActiveSelf);
        info.Hide(true);

        // Sets the level directly, without paying, so the 1000 coins are untouched until the
        // evolve, which takes 200 of them.
        F.SetFactoryLevel("IceBullet", 3);
        info = _game.Show<UIFactoryInfoPopup>(nameof(PopupName.FactoryInfo), new UIFactoryInfoPopup.Param { WeaponId = "IceBullet", IsInfoOnly = false });
        Assert.True(info._btnEvolve!.SceneObject.ActiveSelf);
        Assert.False(info._btnUpgrade!.SceneObject.ActiveSelf);
        // Fetches the first step anew on each call, so it still reads the right row if the list is
        // refilled after the evolve.
        UIFactoryLevelStat FirstStep() => info._listGen!._lstAllItems[0].GetComponent<UIFactoryLevelStat>()!;
        Assert.Equal((true, true, false), (FirstStep()._tglLocked.ActiveSelf, FirstStep()._tglEvolveDisable.ActiveSelf, FirstStep()._tglUnlocked.ActiveSelf));
        info._btnEvolve.Press();
        Assert.Equal((1, 800.0), (F.GetFactoryEvolveLevel("IceBullet"), _game.Coin));
        Assert.Equal((false, true, true), (FirstStep()._tglLocked.ActiveSelf, FirstStep()._tglEvolve.ActiveSelf, FirstStep()._tglUnlocked.ActiveSelf));
        Assert.False(info._btnEvolve.SceneObject.ActiveSelf);
        // IceBullet stands at level 3, the last row of the level table, so the max mark shows once
        // the evolve is done.
        Assert.True(info._btnMax!.ActiveSelf);
        Assert.False(info.OnEvolveClick());
        _game.NoErrors();
    }

    /// <summary>
    /// Gains are cut to at most two decimals, so 1.254 reads +1.25. Only positive gains get a plus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(1.254f, "+1.25")]
    [InlineData(-2f, "-2")]
    public void Gains_carry_their_sign_and_none_reads_zero(float gain, string text) => Assert.Equal(text, FactoryRules.SignedNumber(gain));
}
