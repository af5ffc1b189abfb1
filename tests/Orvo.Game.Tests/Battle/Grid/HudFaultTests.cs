/*
 * Covers the battle settings popup, the loss popup and the rock that blocks a cell. The popup
 * tests run in a plain UI host: they show a popup by name through UIManager, step time until it
 * stands, then act on it and read its state. The rock tests use a full puzzle scene, because a
 * rock's cost and removal depend on the battle driver's wave and gold.
 */
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Save;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Tests.UI;
using Orvo.Game.UI.Screens;
using Define = Orvo.Game.Data.Define;

namespace Orvo.Game.Tests.Battle.Grid;

public sealed class SettingPopupTests : IDisposable
{
    readonly UiHost _ui = new();
    /// <summary>
    /// Holds the pause flag that the settings popup sets when it opens and restores when it closes.
    /// </summary>
    readonly ZkObjectManager _registry = new SceneObject("Registry").AddComponent<ZkObjectManager>();

    public SettingPopupTests()
    {
        // UIManager is asked for popups by name, so their links have to be registered before a
        // test shows one.
        _ui.Database.Register(GamePlayHudBuilder.SettingLink());
        _ui.Database.Register(global::Orvo.Game.Meta.Rewards.BattleResultScreens.LoseLink());
        _ui.StepSeconds(0.1f);
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_settings_gives_back_the_pause_the_battle_had(bool pausedBefore)
    {
        // The true case matters most: a popup that simply cleared the flag on closing would resume
        // a battle that was already paused.
        _registry.IsPause = pausedBefore;
        UIManager.ShowPopup(nameof(PopupName.BattleSetting));
        _ui.StepSeconds(0.5f);
        Assert.True(_registry.IsPause);
        UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting))!.OnCloseClick();
        _ui.StepSeconds(0.5f);
        Assert.Null(UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting)));
        Assert.Equal(pausedBefore, _registry.IsPause);
    }

    [Fact]
    public void The_sound_switch_mutes_effects_and_music_together_stores_it_at_once_and_turns_back()
    {
        UIManager.ShowPopup(nameof(PopupName.BattleSetting));
        _ui.StepSeconds(0.5f);
        var popup = (UIBattleSettingPopup)UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting))!;
        // Serves only to carry the file path; the stored values are read through a new instance in
        // each pass.
        var prefs = new Preferences(LocalStorage.Current.Preferences.FilePath);
        foreach (bool muted in new[] { true, false })
        {
            // The visible look shows the present state, so the tap that mutes goes to the sound-on
            // look and the tap back to the sound-off look.
            var look = muted ? popup._stgSoundOn! : popup._stgSoundOff!;
            Assert.True(look.Visible);
            _ui.Host.Tap(UiGeometry.ScreenRect((RectTransform)look.Transform, null).Center);
            _ui.StepSeconds(0.1f);
            Assert.Equal((muted, muted), (_ui.Audio.IsMuteSfx, _ui.Audio.IsMuteMusic));
            // Read back from the file, as the next start reads it.
            var stored = new Preferences(prefs.FilePath);
            Assert.Equal(muted ? 1 : 0, stored.GetInt(AudioManager.MUTE_SFX_KEY));
            Assert.Equal(muted ? 1 : 0, stored.GetInt(AudioManager.MUTE_MUSIC_KEY));
            Assert.Equal(muted, popup._stgSoundOff!.Visible);
            Assert.Equal(!muted, popup._stgSoundOn!.Visible);
        }
        Assert.Empty(_ui.Host.LogLines.Errors);
    }

    [Fact]
    public void Leaving_the_loss_screen_without_player_data_goes_to_the_main_scene()
    {
        string? loaded = null;
        // Registers a loader that only notes the scene's name, so the test can see where closing
        // leads without building the main scene.
        _ui.Host.Scenes.Register(BattleScenes.Main, _ => loaded = BattleScenes.Main);
        UIManager.ShowPopup(nameof(PopupName.BattleLose), new UILosePopup.Param());
        _ui.StepSeconds(0.5f);
        UIManager.GetVisiblePopup(nameof(PopupName.BattleLose))!.OnCloseClick();
        _ui.StepSeconds(0.2f);
        Assert.Equal(BattleScenes.Main, loaded);
        Assert.Empty(_ui.Host.LogLines.Errors);
    }

    [Fact]
    public void A_loss_without_rewards_still_says_how_far_the_battle_went()
    {
        UIManager.ShowPopup(nameof(PopupName.BattleLose), new UILosePopup.Param { Stage = 4, WavePassed = 1, KillNum = 12 });
        _ui.StepSeconds(0.5f);
        var lose = Assert.IsType<UILosePopup>(UIManager.GetVisiblePopup(nameof(PopupName.BattleLose)));
        // With no rewards to list, the item list is switched off while the summary text stays
        // readable.
        Assert.False(lose._lstItemGen!.SceneObject.ActiveSelf);
        Assert.Equal("Stage 4\nWaves cleared: 1, kills: 12", lose.Summary);
        Assert.True(lose._txtSummary!.IsActiveAndEnabled);
    }
    [Fact]
    public void A_loss_with_rewards_shows_them_as_item_pictures_with_their_counts()
    {
        // Wave 1 grants 40 coins and 2 gems, wave 2 another 70 coins. With one wave passed the
        // popup must show Coin:40; counting both waves would give 110.
        foreach (var (name, text) in new[]
        {
            Player.PlayerTables.Table("ConfigStageWave",
                "Stage\tWaveIndex\tDropGold\tRewards\tCanReroll\tTroopSpawnDelay\tRandomSlot1\tRandomSlot2\tRandomSlot3\tRerollSlot1\tRerollSlot2\tRerollSlot3\tIsBossWave\tCanExpand",
                "1\t1\t8\tCoin:40;Gem:2\tfalse\t0.5\t\t\t\t\t\t\tfalse\tfalse",
                "1\t2\t8\tCoin:70\tfalse\t0.5\t\t\t\t\t\t\tfalse\tfalse"),
            Player.PlayerTables.Table("ConfigItemType", "ItemType\tSubCategory\tCategory\tEqual\tRangeMin\tRangeMax\tContain",
                "Coin\tCurrency\tCurrency\tCoin\t0\t0\t",
                "Gem\tCurrency\tCurrency\tGem\t0\t0\t"),
        })
        {
            Game.Data.Config.ConfigManager.Assets.Add(new Game.Data.Config.ConfigTextAsset(name, text));
        }
        // Init has to come after the tables are added, since it is what turns the text assets into
        // the configuration that the popup reads.
        Assert.True(Game.Data.Config.ConfigManager.Init());

        UIManager.ShowPopup(nameof(PopupName.BattleLose), new UILosePopup.Param { Stage = 1, WavePassed = 1, KillNum = 5 });
        _ui.StepSeconds(0.5f);
        var lose = Assert.IsType<UILosePopup>(UIManager.GetVisiblePopup(nameof(PopupName.BattleLose)));
        Assert.True(lose._lstItemGen!.SceneObject.ActiveSelf);
        // Gem first, then Coin, each its own picture; only the first wave's rewards count.
        var items = lose.Items.Cast<UIVelkorItem>().ToList();
        // Joins each item's id with the number it displays, so order, kind and count are checked
        // in one comparison.
        Assert.Equal(["Gem:2", "Coin:40"], items.Select(i => $"{i.Info!.Id}:{i._txtNormalQuatity!.Value}"));
        Assert.All(items, i => Assert.True(i.IsActiveAndEnabled));
    }
}

/// <summary>
/// Rocks in and out of a running battle. Dispose checks the log before it tears the scene down, so
/// a rock that logs an error fails its test.
/// </summary>
public sealed class RockTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    /// <summary>
    /// Builds a rock by hand, on no cell and with an empty object as its cost label. The label is
    /// assigned before Setup, so the rock has it from the start.
    /// </summary>
    static BlockRock NewRock()
    {
        var obj = new SceneObject("Rock");
        var cost = new SceneObject("Cost", obj.Transform);
        var rock = obj.AddComponent<BlockRock>();
        rock._objCost = cost;
        rock.Setup(new BlockUnitData(BlockUnitType.Rock, 1));
        return rock;
    }

    [Fact]
    public void A_rock_without_a_battle_driver_follows_nothing_and_stays()
    {
        // The scene has set a driver, so it is taken away before the rock is made; the rock then
        // finds none to follow.
        BattleDriver.Instance = null;
        var rock = NewRock();
        _scene.Host.StepFrame();
        Assert.False(rock.IsCostShown);
        // Called directly because this rock lies on no cell that a pointer could hit. With no
        // driver to pay, the tap must leave the rock in place.
        rock.OnTap();
        Assert.True(rock.IsPresent());
    }

    [Fact]
    public void A_rock_shows_its_clearing_cost_from_the_unlock_wave_and_a_tap_pays_it()
    {
        var rock = (BlockRock)_scene.Place(BlockUnitType.Rock, 2, 2);
        _scene.Driver.StartPrepare();
        Assert.False(rock.IsCostShown);
        // Before the unlock wave a tap has no effect, which the same instance on the cell proves.
        _scene.Tap(_scene.CellCenter(2, 2));
        Assert.Same(rock, _scene.PieceAt(2, 2));
        _scene.Driver.WaveIndex = Define.ROCK_UNLOCK_WAVE_INDEX;
        // Changing the wave index alone is not enough for the test: the prepare phase is started
        // again so that the rock takes notice of the new wave.
        _scene.Driver.StartPrepare();
        Assert.True(rock.IsCostShown);
        // Read after the prepare phase has begun, so that the difference below contains the
        // clearing cost alone.
        int gold = _scene.Driver.Gold;
        _scene.Tap(_scene.CellCenter(2, 2));
        Assert.Equal(gold - Define.ROCK_CLEAN_GOLD, _scene.Driver.Gold);
        Assert.Null(_scene.PieceAt(2, 2));
    }
}
