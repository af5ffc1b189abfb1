/*
 * Plays whole battles of stage 1-1, one won with a powered weapon and one lost without any, and
 * reads the outcome from both the driver and the player's profile. A won run buys first, then
 * switches between waiting for the prepare phase and starting a wave until the battle ends. The
 * last test comes from the menu instead and stops once the battle is ready to play.
 */
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Tests.Battle.Flow;

/// Stage 1-1 from the shipped tables, played headless to its end.
public sealed class BattleScenarioTests
{
    [Fact]
    public void A_powered_weapon_wins_stage_1_1_and_the_save_holds_the_clear()
    {
        using var scene = new BattleScene();
        Assert.Equal(GameState.Prepare, scene.Driver.State);
        // The pipe in column 0 carries energy to the weapon beside it in column 1; without it the
        // weapon would not be on. Pipe and weapon cost 2 + 5 = 7 of the stage's default 14 gold,
        // which leaves enough for the merge at 5 before the second wave.
        scene.BuyPipe(2, 0);
        int channel = scene.BuyWeapon("IceBullet", "Single1_1L", 2, 1);
        Assert.True(scene.Driver.TryGetEnergyWeaponState(channel, out bool isOn) && isOn);
        Assert.Single(scene.Hero.WeaponSlots);
        for (int wave = 0; wave < scene.Driver.TotalWave && scene.Driver.State != GameState.End; wave++)
        {
            // True at once for the first wave; later it waits until the driver has come back from
            // the wave before, since a purchase or a start belongs to the prepare phase.
            scene.Host.RunUntil(() => scene.Driver.State == GameState.Prepare, maxFrames: 600);
            if (wave == 1)
                scene.BuyMerge("IceBullet", "Single1_1L", channel);
            scene.Play();
            // Up to 7200 frames, two minutes of play. The wait also ends on a defeat, so the
            // hero's survival is checked separately after the loop.
            scene.Host.RunUntil(() => scene.Driver.State != GameState.Battle, maxFrames: 60 * 120);
        }
        Assert.Equal(GameState.End, scene.Driver.State);
        Assert.True(scene.Hero.IsAlive, $"wave {scene.Driver.WaveIndex} kills {scene.Driver.TotalKillCount} slots {scene.Hero.WeaponSlots.Count} errors {string.Join(" | ", scene.Errors)}");
        Assert.Equal(1, scene.Profile.GetCompletedStage());
        Assert.Equal(1, scene.Profile.WinStreak);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Without_weapons_the_hero_falls_and_the_battle_is_lost()
    {
        using var scene = new BattleScene();
        scene.Play();
        scene.Host.RunUntil(() => scene.Driver.State == GameState.End, maxFrames: 60 * 120);
        Assert.False(scene.Hero.IsAlive);
        // Index 0 shows that the hero fell in the first wave; the test never starts another.
        Assert.Equal(0, scene.Driver.WaveIndex);
        Assert.Equal(0, scene.Profile.GetCompletedStage());
        Assert.Equal(0, scene.Profile.WinStreak);
        Assert.Empty(scene.Errors);
    }
}

/// The menu's Start enters the real battle scene.
public sealed class MenuToBattleTests
{
    [Fact]
    public void Start_on_the_adventure_screen_opens_the_battle_of_the_next_stage()
    {
        // The save has stage 1 cleared, which is why Start is expected to open stage 2 below.
        using var game = new Orvo.Game.Tests.Meta.MenuGame("{\"Stage\":1,\"ListFeatureRewardClaimed\":[\"feature_factory\"]}");
        game.Host.Scenes.Register(GameplayScene.Name, GameplayScene.Build);
        // Errors logged while the menu came up are counted first, so only new ones fail the last
        // check.
        int errors = game.Host.LogLines.Errors.Count();
        bool overlayDown = false;
        // Subscribed before Start is pressed so the event cannot be missed; once set, the flag
        // stays true through later state changes.
        Orvo.Game.Core.Scene.ZephynSceneManager.Instance!.OnChangeSceneEvent += (_, state) => overlayDown |= state == Orvo.Game.Core.Scene.LoadState.Finished;
        var adventure = Assert.IsType<Orvo.Game.Meta.Adventure.UIAdventurePopup>(game.Visible(Orvo.Game.UI.Screens.PopupName.Adventure));
        adventure.OnBtnStartClick();
        game.Host.RunUntil(() => GamePlayManager.Instance is { GameConfig: not null }, maxFrames: 900);
        // The loading overlay comes down only when the battle says it is ready.
        game.Host.RunUntil(() => overlayDown, maxFrames: 60);
        Assert.Equal(2, GamePlayManager.Instance!.GameConfig!.Stage);
        Assert.Equal(GameState.Prepare, GamePlayManager.Instance.State);
        Assert.Equal(errors, game.Host.LogLines.Errors.Count());
    }
}
