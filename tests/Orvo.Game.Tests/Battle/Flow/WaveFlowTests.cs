/*
 * Checks how the game driver runs a battle: ending waves, paying gold, expanding the grid, showing
 * floating texts and closing the battle once. The scene's Play starts the wave, kills are reported
 * straight to the driver through KillAll, and the scene's host moves time on, since the next wave
 * is prepared only after a wait. Most assertions therefore depend on order: Play, then the kills,
 * then enough seconds. Grid expansion is the opposite case and has to be done before Play.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Flow;

/// The driver's waves on stage 1-1: the kill count, the victory wait, the gold per kill, the end.
public sealed class WaveFlowTests : IDisposable
{
    readonly BattleScene _scene = new();

    GamePlayManager Driver => _scene.Driver;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Only reports kills to the driver; the units on the field stay as they are. The null stands
    /// for an enemy without a unit, which is still counted and paid for but gives no place for a
    /// coin to start from.
    /// </summary>
    void KillAll(int enemies)
    {
        for (int i = 0; i < enemies; i++)
            Driver.OnEnemyKilled(null);
    }

    [Fact]
    public void A_battle_without_its_stage_fails_its_set_up_with_a_clear_error()
    {
        // A missing stage is answered with false, the failed flag and a logged error instead of an
        // exception, so a caller has to look at the result.
        Assert.False(Driver.Setup(null, null));
        Assert.True(Driver.IsSetupFailed);
        Assert.Contains(_scene.Errors, e => e.StartsWith("[GamePlay] Battle set-up failed: no stage configuration", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bonus_store_is_set_up_before_the_first_wave() => Assert.True(Driver.BuffManager!.IsInit);

    [Fact]
    public void A_wave_ends_when_its_enemies_and_summons_are_dead_and_the_next_prepares_after_the_wait()
    {
        _scene.Play();
        // Summons are counted apart from the wave's own enemies, so these two keep the wave open
        // after KillAll has reported the full enemy count.
        Driver.AddSummonCount();
        Driver.AddSummonCount();
        KillAll(Driver.EnemyTotalCount);
        Assert.Equal(0, Driver.WaveIndex);
        Driver.OnSummonKilled(null);
        Driver.OnSummonKilled(null);
        // The wait counts from the last summon's death. At 2.3 seconds the battle is still on and
        // at 2.5 the next wave is being prepared, so the wait ends between the two.
        _scene.Host.StepSeconds(2.3f);
        Assert.Equal(GameState.Battle, Driver.State);
        _scene.Host.StepSeconds(0.2f);
        Assert.Equal(GameState.Prepare, Driver.State);
        Assert.Equal(1, Driver.WaveIndex);
    }

    [Fact]
    public void A_quit_during_the_victory_wait_loses_and_prepares_nothing()
    {
        _scene.Play();
        KillAll(Driver.EnemyTotalCount);
        _scene.Host.StepSeconds(1f);
        // The quit comes one second into the wait, and the two seconds after it reach past the
        // moment the next wave would have been prepared. A wait that outlived the end would turn
        // the state to Prepare and raise the wave index.
        Driver.EndGame(false);
        _scene.Host.StepSeconds(2f);
        Assert.Equal(GameState.End, Driver.State);
        Assert.Equal(0, Driver.WaveIndex);
        Assert.Equal(0, _scene.Profile.GetCompletedStage());
    }

    // A carrier still on its way when the last enemy falls lands behind the result dialog.
    [Fact]
    public void A_heal_landing_after_the_battle_ended_floats_no_text_over_the_field()
    {
        var heal = new EnergyProjectileCarrierPayload { OutputType = EnergyWeaponOutputType.Heal, OutputValue = 10f, HealDuration = 2f };
        string[] Texts() => [.. _scene.Host.Scenes.Active!.Roots.Where(o => o.Name == "FloatingText").Select(o => o.GetComponent<WorldText>()!.Text)];
        _scene.Play();
        EnergyHeroPayloadEffect.Apply(_scene.Hero, heal, Driver);
        // Shows first that this heal does float a text during the battle; without that, the empty
        // list at the end would prove nothing. The number is the output value itself, 10 per
        // second, not divided by the duration of 2.
        Assert.Equal(["+ 10 HP/s"], Texts());

        _scene.Host.StepSeconds(1f);
        Driver.EndGame(true);
        EnergyHeroPayloadEffect.Apply(_scene.Hero, heal, Driver);
        _scene.Host.StepFrame();
        Assert.Empty(Texts());
    }

    // The hero stands at the screen's left edge; his heal text used to be centred on him and cut off there.
    [Fact]
    public void The_heros_heal_text_shows_whole_inside_the_battle_view()
    {
        var heal = new EnergyProjectileCarrierPayload { OutputType = EnergyWeaponOutputType.Heal, OutputValue = 40f, HealDuration = 2f };
        _scene.Play();
        EnergyHeroPayloadEffect.Apply(_scene.Hero, heal, Driver);
        var text = _scene.Host.Scenes.Active!.Roots.Single(o => o.Name == "FloatingText").GetComponent<WorldText>()!;
        var view = Camera.Main!.WorldView;
        var box = text.Bounds;
        Assert.InRange(box.Min.X, view.X, view.X + view.Width);
        Assert.InRange(box.Max.X, view.X, view.X + view.Width);

        // A second text landing with it (a carrier's boost) goes above, not over it.
        Driver.ShowWorldText("+10% ATK", _scene.Hero.Transform.Position, Vector4.One);
        // Two objects named FloatingText exist by now, so the search goes by the text as well;
        // Single would throw on two matches. Y grows upwards, so the boost's lower edge has to lie
        // at or above the heal's upper edge, give or take 0.01.
        var boost = _scene.Host.Scenes.Active!.Roots.Single(o => o.Name == "FloatingText" && o.GetComponent<WorldText>()!.Text == "+10% ATK").GetComponent<WorldText>()!;
        Assert.True(boost.Bounds.Min.Y >= box.Max.Y - 0.01f, $"{boost.Bounds.Min.Y} under {box.Max.Y}");
    }

    /// <summary>
    /// The view runs from -5 to 5. At -4.8 a text of half width 1 would start at -5.8, so its
    /// centre moves to -5 + 1 + 0.15 = -3.85, and 4.9 mirrors this to 3.85. With half width 9 the
    /// text is 18 wide and cannot fit into 10, so it gets the middle, 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]       // room on both sides: where it was shown
    [InlineData(-4.8f, 1f, -3.85f)] // past the left edge: moved in by its half width and the margin
    [InlineData(4.9f, 1f, 3.85f)]  // and the right
    [InlineData(-4f, 9f, 0f)]      // wider than the view: centred on it
    public void A_floating_text_moves_in_from_the_view_edges(float x, float halfWidth, float expected)
        => Assert.Equal(expected, FloatingTexts.KeepInView(x, halfWidth, new Rect(-5f, -3f, 10f, 6f)), 4);

    [Fact]
    public void Extra_deletions_during_the_wait_start_the_wave_end_once()
    {
        _scene.Play();
        // Three kills more than the wave has, and a summon that was never added. If each of them
        // started a wait of its own, the wave index could go past 1.
        KillAll(Driver.EnemyTotalCount + 3);
        Driver.OnSummonKilled(null);
        _scene.Host.StepSeconds(2.5f);
        Assert.Equal(1, Driver.WaveIndex);
        Assert.Equal(GameState.Prepare, Driver.State);
    }

    [Fact]
    public void A_cleared_wave_pays_exactly_its_drop_gold_and_removals_outside_the_battle_pay_nothing()
    {
        float start = Driver.GoldExact;
        Driver.OnEnemyKilled(null);
        Assert.Equal(start, Driver.GoldExact);
        _scene.Play();
        int total = Driver.EnemyTotalCount;
        var wave = Driver.CurrentWave!;
        // Gold is the whole part of GoldExact, so the fractions of a share are kept between kills.
        // With 10 gold for 3 enemies, two kills would add 6.67 and show as 6 more.
        KillAll(total - 1);
        Assert.Equal((int)(start + wave.DropGold / (float)total * (total - 1)), Driver.Gold);
        // The last kill has to bring the sum to the exact drop gold, with no rounding left over
        // from adding the shares; hence the comparison without a tolerance.
        KillAll(1);
        Assert.Equal(start + wave.DropGold, Driver.GoldExact);
    }

    [Fact]
    public void Coins_fly_to_the_gold_counter_once_it_is_on_screen_even_when_it_was_not_at_the_first_coin()
    {
        _scene.Play();
        Orvo.Game.UI.Screens.UIManager.Instance!.PopupManager.HidePopup(nameof(Orvo.Game.UI.Screens.PopupName.GamePlay), true);
        _scene.Host.StepFrame();
        Driver.OnEnemyKilled(_scene.Hero.Unit);
        // With the counter hidden there is no target to find, and the driver must not remember
        // that failure: the second coin, after the popup is back, has to look again.
        Assert.Equal(Vector3.Zero, Driver.GoldTargetUI);
        Orvo.Game.UI.Screens.UIManager.ShowPopup(nameof(Orvo.Game.UI.Screens.PopupName.GamePlay));
        _scene.Host.StepSeconds(0.5f);
        Driver.OnEnemyKilled(_scene.Hero.Unit);
        Assert.NotEqual(Vector3.Zero, Driver.GoldTargetUI);
    }

    [Fact]
    public void Play_during_a_battle_does_not_send_the_wave_again()
    {
        _scene.Play();
        _scene.Host.StepSeconds(0.6f);
        // ToList takes a copy, so the comparison below is not the spawner's list against itself.
        var turns = Driver.EnemySpawner!.Turns.ToList();
        Driver.StartWaveBattle();
        Assert.Equal(turns, Driver.EnemySpawner.Turns);
    }

    [Fact]
    public void The_end_of_the_battle_stops_the_spawner_and_happens_once()
    {
        _scene.Play();
        _scene.Host.StepSeconds(1f);
        Driver.EndGame(false);
        // The second call claims a victory. It must be ignored, or the profile would record the
        // stage as completed.
        Driver.EndGame(true);
        Assert.False(Driver.EnemySpawner!.IsRunning);
        Assert.Equal(0, _scene.Profile.GetCompletedStage());
        var registry = Orvo.Game.Battle.Engine.ZkObjectManager.Instance!;
        int red = registry.GetUnitsByTeam("Red").Count;
        for (int second = 0; second < 20; second++)
        {
            _scene.Host.StepSeconds(1f);
            Assert.True(registry.GetUnitsByTeam("Red").Count <= red, "an enemy was sent after the end");
        }
    }

    [Fact]
    public void Eight_expansions_grow_5x5_to_9x9_for_10_to_80_gold()
    {
        Driver.AddGold(1000);
        var costs = new List<int>();
        var sizes = new List<(int, int)>();
        while (Driver.CanExpandGrid)
        {
            // The cost is read before the expansion, because it rises by 10 with each one. The
            // eight together cost 360, well within the gold added above.
            costs.Add(Driver.ExpandGoldCost);
            Assert.True(Driver.TryExpandGrid());
            sizes.Add((Driver.PuzzleGrid!.Row, Driver.PuzzleGrid.Column));
        }
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80], costs);
        Assert.Equal([(6, 5), (6, 6), (7, 6), (7, 7), (8, 7), (8, 8), (9, 8), (9, 9)], sizes);
        float gold = Driver.GoldExact;
        // At 9x9 a further try is refused without taking gold or logging an error.
        Assert.False(Driver.TryExpandGrid());
        Assert.Equal(gold, Driver.GoldExact);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void Expansion_is_refused_in_battle_and_without_the_gold()
    {
        Driver.SubGold(Driver.GoldExact);
        Assert.False(Driver.TryExpandGrid());
        // The gold is added before the battle starts and is more than the first expansion's 10, so
        // the refusal below can come only from the battle.
        Driver.AddGold(100);
        _scene.Play();
        Assert.False(Driver.CanExpandGrid);
        Assert.False(Driver.TryExpandGrid());
        Assert.Equal(100, Driver.Gold);
    }
}
