/*
 * Runs the castle and its three technologies inside a live battle and checks what they do to
 * units, hit points and game state. The constructor starts the battle, and the tests then share
 * one scene and its hero. A test usually edits the configuration record from Row or the hero's
 * stats, launches a technology with Fire, steps frames with Land or RunUntil, and asserts. Edits
 * come before Fire because pod hit points and the shell's heal amount are already settled when
 * Fire returns.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// The castle, its bar, and the three castle technologies fired in a running battle.
public sealed class CastleTechTests : IDisposable
{
    readonly BattleScene _scene = new();

    public CastleTechTests() => _scene.Play();

    public void Dispose() => _scene.Dispose();

    Unit HeroUnit => _scene.Hero.Unit!;

    static ConfigCastleTechRecord Row(CastleTechId id, int star) => ConfigManager.CastleTech!.GetCastleTech(id, star)!;

    /// <summary>
    /// The enum's name doubles as the template id, so a unit has to be registered under exactly
    /// that text. Assert.IsType demands the exact controller type, and a subclass fails.
    /// </summary>
    T Fire<T>(CastleTechId id, int star = 1) where T : CastleTechController
    {
        var unit = ZkObjectManager.Instance!.CreateUnit(id.ToString())!;
        var tech = Assert.IsType<T>(unit.Controller);
        tech.Setup(null, id, star, new Vector2(-1f, 3f));
        // Setup may already have deleted the unit, and such a unit is handed back without being
        // played.
        if (!unit.IsDeleted)
            unit.Play();
        return tech;
    }

    /// <summary>
    /// Two endings count as landed, because a technology may delete itself on arrival instead of
    /// staying with a completed flight. A null Flight compares as not complete, so the wait goes
    /// on, for at most 600 frames.
    /// </summary>
    void Land(LaunchedUnitController tech) =>
        _scene.Host.RunUntil(() => tech.Unit!.IsDeleted || tech.Flight?.IsComplete == true, maxFrames: 600);

    /// <summary>
    /// Returns after the enemy has reached its Ground state, which takes real battle frames;
    /// everything else in the scene moves on meanwhile.
    /// </summary>
    EnemyController GroundEnemy(Vector3 at)
    {
        var enemy = (EnemyController)EnemySpawner.CreateEnemy(EnemyId.Normal1, null, at, isSummon: true)!;
        _scene.Host.RunUntil(() => enemy.CurState == EnemyController.State.Ground, maxFrames: 300);
        return enemy;
    }

    /// <summary>
    /// Looks again at the active scene's root objects on each read, so it shows the texts alive at
    /// that moment and not those already removed.
    /// </summary>
    string[] FloatingTexts => [.. _scene.Host.Scenes.Active!.Roots.Where(o => o.Name == "FloatingText").Select(o => o.GetComponent<WorldText>()!.Text)];

    /// <summary>
    /// The two halves tell the rounding modes apart: 12.5 goes down to the even 12, where rounding
    /// away from zero would give 13, while 13.5 goes up to the even 14.
    /// </summary>
    [Theory]
    [InlineData(12.5, 100, "12/100")]
    [InlineData(0, 250, "0/250")]
    [InlineData(13.5, 100, "14/100")]
    public void The_castle_bar_writes_its_hp_rounded_half_to_even(double current, double max, string label)
    {
        var castle = ZkObjectManager.Instance!.CreateUnit(BattleTemplates.CastleUnitId)!;
        var bar = Assert.IsType<HealthBarCastle>(castle.HealthBar);
        bar.Set(current, max);
        Assert.Equal(label, bar.Label);
    }

    [Fact]
    public void A_castle_takes_its_hp_and_its_fall_loses_the_battle()
    {
        var castle = ZkObjectManager.Instance!.CreateUnit(BattleTemplates.CastleUnitId)!;
        ((CastleController)castle.Controller!).Setup(250);
        Assert.Equal(250, castle.GetMaxHP());
        // The state is read straight after Die with no frame stepped, so the loss has to be
        // signalled within the call.
        castle.Die(null, null, null, null);
        Assert.Equal(Orvo.Game.Battle.Grid.GameState.End, _scene.Driver.State);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_bulwark_pod_takes_its_star_values_and_lands_ahead_of_the_hero(int star)
    {
        var row = Row(CastleTechId.BulwarkPod, star);
        var pod = Fire<CastleTechBulwarkPodController>(CastleTechId.BulwarkPod, star);
        // Repeats the pod's own arithmetic from the live hero and the star's record, so changed
        // balance values do not break the test.
        Assert.Equal(Math.Max(1, Math.Round(HeroUnit.GetMaxHP() * row.BulwarkMaxHPPercent, MidpointRounding.ToEven)), pod.Unit!.GetMaxHP());
        Assert.Equal((row.BulwarkBlockValue, row.BulwarkDuration), (pod.BlockValue, pod.Lifetime));
        // The deploy state and the final place are settled by the landing, so both are read after
        // it.
        Land(pod);
        Assert.Equal(CastleTechBulwarkPodController.DeployState.Active, pod.CurState);
        Assert.Equal(HeroUnit.Transform.Position.X + row.BulwarkDeployOffsetX, pod.Transform.Position.X, 3);
    }

    /// <summary>
    /// Half of 25 is 12.5 and becomes 12, half of 27 is 13.5 and becomes 14, and a zero share gives
    /// 0, which is lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(25, 0.5f, 12)]
    [InlineData(27, 0.5f, 14)]
    [InlineData(27, 0f, 1)]
    public void A_pod_hp_share_rounds_half_to_even_and_never_falls_below_one(double heroHp, float percent, double podHp)
    {
        HeroUnit.Stat.MaxHP = heroHp;
        // An empty bonus keeps the hero's maximum at exactly heroHp, so the share is taken from
        // the number in the case.
        HeroUnit.StatBonus = new UnitStatBonus();
        Row(CastleTechId.BulwarkPod, 1).BulwarkMaxHPPercent = percent;
        Assert.Equal(podHp, Fire<CastleTechBulwarkPodController>(CastleTechId.BulwarkPod).Unit!.GetMaxHP());
    }

    [Fact]
    public void A_pod_of_block_value_zero_holds_one_enemy_and_lets_all_go_when_it_dies()
    {
        var row = Row(CastleTechId.BulwarkPod, 1);
        // A block value of 0 still gives room for one enemy, and a duration of 0 means no expiry:
        // the pod must outlive the second stepped below.
        row.BulwarkBlockValue = 0;
        row.BulwarkDuration = 0f;
        var pod = Fire<CastleTechBulwarkPodController>(CastleTechId.BulwarkPod);
        // Still in flight, the pod refuses to block; it accepts enemies after landing.
        Assert.False(pod.CanReceiveBlockRequest());
        Land(pod);
        var a = GroundEnemy(new Vector3(6f, -2.5f, 0f));
        var b = GroundEnemy(new Vector3(7f, -2.5f, 0f));
        Assert.True(pod.TryRegisterBlockedEnemy(a));
        // Registering the same enemy again succeeds without using another place, whereas b is
        // turned away because a fills the single one.
        Assert.True(pod.TryRegisterBlockedEnemy(a));
        Assert.False(pod.TryRegisterBlockedEnemy(b));
        _scene.Host.StepSeconds(1f);
        Assert.False(pod.Unit!.IsDeleted);
        // Death must clear both ends of the link, the pod's list and the enemy's CurrentBlocker,
        // or the enemy would stay held by a dead unit.
        pod.Unit.Die(null, null, null, null);
        Assert.Empty(pod.BlockedEnemies);
        Assert.Null(a.CurrentBlocker);
    }

    [Fact]
    public void A_frost_mine_waits_armed_then_slows_enemies_in_range_once_and_vanishes()
    {
        var row = Row(CastleTechId.FrostMine, 1);
        // With a lifetime of 0 the mine does not time out, so its later disappearance comes from
        // the enemy.
        row.FrostLifeTime = 0f;
        var mine = Fire<CastleTechFrostMineController>(CastleTechId.FrostMine);
        Land(mine);
        Assert.Equal(CastleTechFrostMineController.MineState.Armed, mine.CurState);
        _scene.Host.StepSeconds(1f);
        Assert.False(mine.Unit!.IsDeleted);
        // GroundEnemy steps frames itself, so the mine may go off before the wait on the next line
        // begins.
        var enemy = GroundEnemy(mine.Transform.Position);
        _scene.Host.RunUntil(() => mine.Unit.IsDeleted, maxFrames: 60);
        var slow = Assert.Single(enemy.Unit!.Buffs, b => b.Data.Id == CastleTechFrostMineController.SlowBuffId);
        // The slow is stored as a negative speed bonus: a record value of 0.3 appears on the buff
        // as -0.3.
        Assert.Equal((row.FrostDuration, -row.FrostSlowPercent), (slow.Data.Duration, slow.Data.StatBonus!.SpeedAddPercent));
        // A second mine reaching the same enemy must leave one buff of that id, so slows do not
        // stack. The check holds whether the slow is renewed or left as it was.
        var second = Fire<CastleTechFrostMineController>(CastleTechId.FrostMine);
        second.Transform.Position = enemy.Transform.Position;
        Land(second);
        _scene.Host.RunUntil(() => second.Unit!.IsDeleted, maxFrames: 120);
        Assert.Single(enemy.Unit.Buffs, b => b.Data.Id == CastleTechFrostMineController.SlowBuffId);
    }

    [Fact]
    public void A_frost_mine_without_slow_disappears_on_arrival()
    {
        // With no slow to give there is nothing to wait for, so one frame after landing is enough
        // for the mine to go.
        Row(CastleTechId.FrostMine, 1).FrostSlowPercent = 0f;
        var mine = Fire<CastleTechFrostMineController>(CastleTechId.FrostMine);
        Land(mine);
        _scene.Host.StepFrame();
        Assert.True(mine.Unit!.IsDeleted);
    }

    /// <summary>
    /// A quarter of 1000 is 250, while a zero share is lifted to 1. Starting from 500, the hero
    /// ends at 750 or 501, and the text reads +250 or +1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 250)]
    [InlineData(0f, 1)]
    public void A_repair_shell_heals_a_share_of_the_hero_hp_and_shows_it(float percent, double heal)
    {
        HeroUnit.Stat.MaxHP = 1000;
        HeroUnit.StatBonus = new UnitStatBonus();
        // At half health 500 points are missing, so the largest heal of 250 is not cut off at the
        // maximum.
        HeroUnit.SetHPRatio(0.5f);
        Row(CastleTechId.RepairShell, 1).RepairHealPercent = percent;
        var shell = Fire<CastleTechRepairShellController>(CastleTechId.RepairShell);
        Assert.Equal(heal, shell.HealAmount);
        _scene.Host.RunUntil(() => shell.Unit!.IsDeleted, maxFrames: 600);
        Assert.Equal(500 + heal, HeroUnit.GetRemainHp(), 3);
        Assert.Contains("+" + heal, FloatingTexts);
    }

    [Fact]
    public void A_shell_that_lands_on_a_dead_hero_shows_no_heal()
    {
        var shell = Fire<CastleTechRepairShellController>(CastleTechId.RepairShell);
        // The hero dies while the shell is under way, so the shell has to finish its flight and
        // delete itself without a living target.
        HeroUnit.Die(null, null, null, null);
        _scene.Host.RunUntil(() => shell.Unit!.IsDeleted, maxFrames: 600);
        Assert.DoesNotContain(FloatingTexts, t => t.StartsWith('+'));
    }

    [Fact]
    public void Every_castle_technology_on_the_field_disappears_when_the_wave_ends()
    {
        var techs = new CastleTechController[]
        {
            Fire<CastleTechBulwarkPodController>(CastleTechId.BulwarkPod),
            Fire<CastleTechFrostMineController>(CastleTechId.FrostMine),
            Fire<CastleTechRepairShellController>(CastleTechId.RepairShell),
        };
        // No frame has been stepped since the three were fired, so the cleanup has to reach
        // technologies that have not landed yet.
        _scene.Driver.EndGame(true);
        _scene.Host.StepFrame();
        Assert.All(techs, t => Assert.True(t.Unit!.IsDeleted));
    }
}
