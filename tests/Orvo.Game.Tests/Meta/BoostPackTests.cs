/*
 * Follows booster packs through the tiles of the blessing popup and through the booster data
 * behind them: activation, boost time, cooldown, levels and a restart. Two kinds of time are
 * driven separately, play time by stepping the game and clock time by MoveClock, and a test that
 * mixes them up checks the wrong limit. Tiles are fetched through Tile, which opens the popup when
 * it is not visible.
 */
using Orvo.Game.Data;
using Orvo.Game.Meta.Boost;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class BoostPackTests : IDisposable
{
    readonly MetaGame _game = new(PlayerTables.Booster);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reuses a visible popup and opens one otherwise, so it also works after a restart. Single
    /// makes a missing or doubled pack fail at once.
    /// </summary>
    UIBoosterPackItem Tile(BoostPackId id)
    {
        var popup = _game.Visible<UIBlessingPopup>(nameof(PopupName.Blessing)) ?? _game.Show<UIBlessingPopup>(nameof(PopupName.Blessing));
        return popup._boosterPanel!._lstBoosterPack.Single(t => t._packId == id);
    }

    /// <summary>
    /// Shifts only the player's clock and steps no frame, so a tile on screen may need Setup or a
    /// step before it shows the new time.
    /// </summary>
    void MoveClock(double seconds) => _game.Player.Now = _game.Player.Now.AddSeconds(seconds);

    [Fact]
    public void A_pack_never_switched_on_is_ready_at_level_zero_under_the_dark_overlay()
    {
        var tile = Tile(BoostPackId.AttackBoost);
        Assert.Equal(BoostPackState.Ready, tile.State);
        Assert.Equal(("0", "0/0"), (tile._tmpLevel!.Value, tile._tmpProgress!.Value));
        Assert.True(tile._darkOverlay!.ActiveSelf);
        Assert.True(tile._tglActiveAvailable!.ActiveSelf);
        Assert.Equal("Your hero and troops deal +10% damage.", tile._tmpDesc!.Value);
    }

    [Fact]
    public void The_cooldown_blocks_until_the_second_after_it_and_the_tile_says_so_at_that_second()
    {
        var tile = Tile(BoostPackId.AttackBoost);
        Assert.True(tile.OnClickActive());
        tile = Tile(BoostPackId.AttackBoost);
        Assert.Equal(BoostPackState.Active, tile.State);
        Assert.Equal("00:10:00", tile._tmpTimeLeft!.Value);

        // Boost time counts play time; the cooldown counts the clock.
        _game.Player.StepSeconds(602f, 0.25f);
        Assert.Equal(BoostPackState.CoolingDown, tile.State);
        // Exactly 3600 seconds on the clock is still inside the cooldown, though the text already
        // reads zero. One second more, 3601, makes the pack ready.
        MoveClock(3600);
        tile._boosterPanel!.Setup();
        Assert.Equal(BoostPackState.CoolingDown, tile.State);
        Assert.Equal("Waiting for: 00:00:00", tile._tmpCooldown!.Value);
        Assert.False(tile.OnClickActive());

        MoveClock(1);
        // Setup is not called this time: the tile has to notice the end of the cooldown by itself
        // while the game runs.
        _game.Step(1.1f);
        Assert.Equal(BoostPackState.Ready, tile.State);
        Assert.True(tile.OnClickActive());
        // The single logged error belongs to the click refused during the cooldown.
        Assert.Equal(["AttackBoost is in cooldown"], _game.Host.LogLines.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Levels_follow_the_rows_progress_and_survive_a_restart_with_the_cooldown()
    {
        var booster = _game.M.Booster!;
        Assert.True(booster.ActiveBoostPack(BoostPackId.AttackBoost));
        Assert.Equal((1, 0), (booster.GetBoosterInfo(BoostPackId.AttackBoost).Level, booster.GetBoosterInfo(BoostPackId.AttackBoost).Progress));
        // 3601 is the first second at which the pack can be switched on again.
        MoveClock(3601);
        Assert.True(booster.ActiveBoostPack(BoostPackId.AttackBoost));
        MoveClock(3601);
        Assert.True(booster.ActiveBoostPack(BoostPackId.AttackBoost));
        var info = booster.GetBoosterInfo(BoostPackId.AttackBoost);
        // Three activations reach level 2 with progress back at 0. No play time passes between
        // them, so their boost time adds up: 3 × 600 = 1800 seconds.
        Assert.Equal((2, 0, 1800.0), (info.Level, info.Progress, info.TimeLeft));

        _game.Restart();
        var tile = Tile(BoostPackId.AttackBoost);
        Assert.Equal(("2", "Max"), (tile._tmpLevel!.Value, tile._tmpProgress!.Value));
        Assert.Equal(1f, tile._sldProgress!.FillAmount);
        Assert.Equal(BoostPackState.Active, tile.State);
        // The pack is active and cooling down at once. The tile shows the active state, and the
        // saved cooldown still refuses the click.
        Assert.False(tile.OnClickActive());
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(61, "00:01:01")]
    [InlineData(3600 * 25, "25:00:00")]
    [InlineData(3600 * 49 + 59, "49:00:59")]
    public void Clock_texts_keep_whole_days_as_hours(double seconds, string text) => Assert.Equal(text, BoostPackClock.Duration(seconds));
}
