/*
 * Fires power-ups inside a running battle and checks where each flies, what it does on arrival and
 * when its unit is deleted. The constructor starts the battle before the test body runs, and xUnit
 * builds a new instance per test case, so cases do not share a scene. Tests go through Fire, which
 * creates, sets up and plays the unit, then step frames through the scene's host, often with
 * UntilGone. Results are read back from the driver, the hero, the enemies or the static object
 * registry, so values to compare against are taken before the frames that change them.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// Each power-up kind fired in a running battle: where it goes, what it does on arrival and when it leaves.
public sealed class PowerupTests : IDisposable
{
    readonly BattleScene _scene = new();

    public PowerupTests() => _scene.Play();

    public void Dispose() => _scene.Dispose();

    Unit HeroUnit => _scene.Hero.Unit!;

    Ground Ground => _scene.Driver.Map!.Ground!;

    /// <summary>
    /// The unit is created from the enum's name, so that name has to match a template. IsType
    /// demands exactly T, not a subclass. The 1 given to Setup is the same number the tests pass to
    /// GetPowerup when they look up the expected row.
    /// </summary>
    T Fire<T>(PowerupId id, Vector2 from, BlockUnit? piece = null) where T : PowerupController
    {
        var unit = ZkObjectManager.Instance!.CreateUnit(id.ToString())!;
        var powerup = Assert.IsType<T>(unit.Controller);
        powerup.Setup(piece, id, 1, from);
        // A unit that Setup has already deleted is not played, but its controller is still
        // returned for the caller to inspect.
        if (!unit.IsDeleted)
            unit.Play();
        return powerup;
    }

    /// <summary>
    /// The controller stays readable after its unit is deleted, which lets tests check counters
    /// such as ShotCount afterwards.
    /// </summary>
    void UntilGone(PowerupController p, int maxFrames = 900) => _scene.Host.RunUntil(() => p.Unit!.IsDeleted, maxFrames);

    /// <summary>
    /// Waits for the Ground state because the tests need a target that has landed. Frames pass
    /// meanwhile, so callers read the enemy's own transform or health afterwards instead of relying
    /// on the position they passed in.
    /// </summary>
    EnemyController GroundEnemy(Vector3 at)
    {
        var enemy = (EnemyController)EnemySpawner.CreateEnemy(EnemyId.Normal1, null, at, isSummon: true)!;
        _scene.Host.RunUntil(() => enemy.CurState == EnemyController.State.Ground, maxFrames: 300);
        return enemy;
    }

    /// <summary>
    /// Looks through the active scene's root objects on each read, so a text that has already
    /// disappeared is not found.
    /// </summary>
    string[] FloatingTexts => [.. _scene.Host.Scenes.Active!.Roots.Where(o => o.Name == "FloatingText").Select(o => o.GetComponent<WorldText>()!.Text)];

    [Fact]
    public void A_charge_with_no_enemy_on_the_ground_explodes_within_a_unit_of_its_start_on_a_troop_line()
    {
        var charge = Fire<PowerupArmorController>(PowerupId.Thunder, new Vector2(0f, 2f));
        var target = charge.Flight!.TargetParam.TargetPos;
        // The charge starts at x 0, so a target within one unit lies between -1 and 1.
        Assert.InRange(target.X, -1f, 1f);
        Assert.InRange(target.Y, Ground.TroopMin.Y, Ground.TroopMax.Y);
        Assert.Equal(ConfigManager.Powerup!.GetPowerup(PowerupId.Thunder, 1)!.Damage, charge.Unit!.Stat.Attack, 3);
        UntilGone(charge);
        // The charge is gone by now, so the blast has to be an object of its own that is still
        // registered.
        Assert.Contains(ZkObjectManager.Instance!.Objects, o => o is Orvo.Game.Battle.Engine.Explosions.Explosion { Id: BattleTemplates.PowerupBlastId });
    }

    [Fact]
    public void A_charge_aims_at_a_grounded_enemy_and_hurts_it()
    {
        var enemy = GroundEnemy(new Vector3(5f, -2.5f, 0f));
        var charge = Fire<PowerupArmorController>(PowerupId.Thunder, new Vector2(0f, 2f));
        // No frame is stepped between Fire and this line, so the enemy still stands where the
        // charge aimed and the positions can be compared exactly.
        Assert.Equal(Utils.Position2D(enemy.Transform), charge.Flight!.TargetParam.TargetPos);
        double before = enemy.Unit!.GetRemainHp();
        UntilGone(charge);
        // The blast needs a moment after the charge is gone to deal its damage.
        _scene.Host.StepSeconds(0.3f);
        Assert.True(enemy.Unit.GetRemainHp() < before || !enemy.Unit.IsAlive);
    }

    [Fact]
    public void A_meteor_fires_fifteen_shots_a_tenth_apart_after_reaching_the_centre_then_leaves()
    {
        var meteor = Fire<PowerupMeteorController>(PowerupId.Meteor, new Vector2(0f, 2f));
        _scene.Host.RunUntil(() => meteor.IsExploded, maxFrames: 900);
        var centre = _scene.Driver.Map!.PowerupCenterPosition;
        Assert.Equal(centre.X, meteor.Transform.Position.X, 2);
        // Shots a tenth of a second apart give about five in 0.55 seconds; the range of four to
        // six allows for frame rounding and for whether the first shot leaves at once.
        _scene.Host.StepSeconds(0.55f);
        Assert.InRange(meteor.ShotCount, 4, 6);
        UntilGone(meteor, 120);
        Assert.Equal(15, meteor.ShotCount);
    }

    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(0f, 0)]
    public void A_heal_package_heals_its_rounded_damage_and_shows_it_only_after_a_heal(float damage, double heal)
    {
        // The row is changed before Fire because HealAmount is already settled when Fire returns.
        // A damage of 12.5 becomes 12, where rounding half up would give 13.
        ConfigManager.Powerup!.GetPowerup(PowerupId.HealBase, 1)!.Damage = damage;
        // Half health leaves room for the heal, so the full amount shows in the difference.
        HeroUnit.SetHPRatio(0.5f);
        double before = HeroUnit.GetRemainHp();
        var package = Fire<PowerupHealBaseController>(PowerupId.HealBase, new Vector2(0f, 2f));
        Assert.Equal(heal, package.HealAmount);
        UntilGone(package);
        Assert.Equal(before + heal, HeroUnit.GetRemainHp(), 3);
        // For 12 the text "+12" has to be on screen; for 0 there must be no "+0".
        Assert.Equal(heal > 0, FloatingTexts.Contains("+" + heal));
    }

    [Fact]
    public void A_gold_bag_flies_up_and_left_of_its_piece_and_pays_on_arrival()
    {
        int gold = _scene.Driver.Gold;
        var bag = Fire<PowerupGoldController>(PowerupId.Poison, new Vector2(1f, 2f));
        // From (1, 2) the target is two units left and four up, which gives (-1, 6).
        Assert.Equal(new Vector2(-1f, 6f), bag.Flight!.TargetParam.TargetPos);
        UntilGone(bag);
        Assert.Equal(gold + 10, _scene.Driver.Gold);
    }

    [Fact]
    public void A_shooter_fires_on_the_frame_it_is_set_up_and_leaves_after_five_seconds()
    {
        GroundEnemy(new Vector3(4f, -2.5f, 0f));
        // Projectiles already in flight are counted first. No frame is stepped before the second
        // count, so an increase can only come from setting up and playing the shooter.
        int before = ZkObjectManager.Instance!.Objects.Count(o => o is Orvo.Game.Battle.Engine.Projectiles.Projectile);
        var shooter = Fire<PowerupShooterController>(PowerupId.KnifeShooter, new Vector2(0f, -2.5f));
        Assert.True(ZkObjectManager.Instance.Objects.Count(o => o is Orvo.Game.Battle.Engine.Projectiles.Projectile) > before);
        // The two steps bracket the five seconds: still there at 4.8, gone at 5.1.
        _scene.Host.StepSeconds(4.8f);
        Assert.False(shooter.Unit!.IsDeleted);
        _scene.Host.StepSeconds(0.3f);
        Assert.True(shooter.Unit.IsDeleted);
    }

    [Fact]
    public void A_pickup_lands_in_the_troop_zone_and_walks_left_until_the_wall()
    {
        var pickup = Fire<PowerupBuffController>(PowerupId.BoomerangShooter, new Vector2(0f, 2f));
        var target = pickup.Flight!.TargetParam.TargetPos;
        // The landing x lies between the right edge of the troop zone and the midpoint of the gap
        // to the enemy zone.
        Assert.InRange(target.X, Ground.TroopMax.X, (Ground.TroopMax.X + Ground.EnemyMin.X) / 2f);
        _scene.Host.RunUntil(() => pickup.CurState != PowerupBuffController.State.Shoot, maxFrames: 600);
        float x = pickup.Transform.Position.X;
        _scene.Host.StepSeconds(0.5f);
        // Deletion also passes, because the pickup may reach the wall within the half second.
        Assert.True(pickup.Unit!.IsDeleted || pickup.Transform.Position.X < x);
    }

    [Fact]
    public void A_rolling_stone_falls_through_the_green_pipe_and_hurts_only_once_on_the_ground()
    {
        var map = _scene.Driver.Map!;
        var pipe = new Orvo.Engine.Objects.SceneObject("GreenPipe").AddComponent<Orvo.Game.Battle.Grid.Layout.GreenPipe>();
        // The pipe drops from (-2, 1) to (-2, -1) and then turns right to (-1, -2). The stone
        // starts at (-2, 3), straight above its first point.
        foreach (var p in new[] { new Vector3(-2f, 1f, 0f), new Vector3(-2f, -1f, 0f), new Vector3(-1f, -2f, 0f) })
            pipe._lstPoints.Add(new Orvo.Engine.Objects.SceneObject("Point") { Transform = { Position = p } }.Transform);
        map.greenPipe = pipe;
        var line = new Orvo.Engine.Objects.SceneObject("PullInLine");
        // The line at y 1.5 sits between the stone's start at y 3 and the pipe's top at y 1, so
        // the falling stone crosses it before the pipe.
        line.Transform.Position = new Vector3(0f, 1.5f, 0f);
        map.pullInArea = line.AddComponent<Orvo.Game.Battle.Grid.Layout.PullInArea>();
        map.pullInArea.transLine = line.Transform;
        var start = new Vector3(-2f, 3f, 0f);
        var stone = Fire<PowerupRollingStoneController>(PowerupId.RollingStone, new Vector2(start.X, start.Y));
        Assert.Equal(PowerupRollingStoneController.State.Drop, stone.CurState);
        _scene.Host.RunUntil(() => stone.CurState == PowerupRollingStoneController.State.InGreenPipe, maxFrames: 600);
        _scene.Host.RunUntil(() => stone.CurState == PowerupRollingStoneController.State.Ground, maxFrames: 1200);
        // The enemy is created only once the stone is on the ground, two units to its right, so
        // the fall cannot be what hurts it.
        var enemy = GroundEnemy(stone.Transform.Position + new Vector3(2f, 0f, 0f));
        double before = enemy.Unit!.GetRemainHp();
        _scene.Host.RunUntil(() => enemy.Unit.GetRemainHp() < before || !enemy.Unit.IsAlive, maxFrames: 300);
        Assert.True(enemy.Unit.GetRemainHp() < before || !enemy.Unit.IsAlive);
    }

    [Fact]
    public void A_speed_up_hands_its_timed_bonus_to_the_spawner_of_its_piece_path()
    {
        var spawnerObj = new Orvo.Engine.Objects.SceneObject("Spawner");
        spawnerObj.Transform.Position = new Vector3(-2f, 4f, 0f);
        var spawner = spawnerObj.AddComponent<BlockSpawner>();
        var valveObj = new Orvo.Engine.Objects.SceneObject("Valve");
        var valve = valveObj.AddComponent<BlockPowerup>();
        // Connecting the valve gives it a path that names the spawner, which is how the power-up
        // gets from the piece passed to Fire to the spawner it speeds up.
        valve.ConnectLine(new BlockSpawnerPath(spawner, null), BlockDirection.Left);
        var speedUp = Fire<PowerupSpawnerSpeedupController>(PowerupId.Freeze, new Vector2(0f, 0f), valve);
        // The target is the spawner's position, not the start point or the valve.
        Assert.Equal(new Vector2(-2f, 4f), speedUp.Flight!.TargetParam.TargetPos);
        UntilGone(speedUp);
        var buff = Assert.Single(spawner.PowerupBuffs);
        Assert.Equal(ConfigManager.Powerup!.GetPowerup(PowerupId.Freeze, 1)!.Duration, buff.Duration);
    }

    [Fact]
    public void Every_power_up_on_the_field_disappears_when_the_wave_ends()
    {
        // All are fired before a frame is stepped. The speed-up gets no piece here, so it has no
        // spawner to reach and still has to be gone at the end.
        var all = new PowerupController[]
        {
            Fire<PowerupArmorController>(PowerupId.Thunder, Vector2.Zero),
            Fire<PowerupMeteorController>(PowerupId.Meteor, Vector2.Zero),
            Fire<PowerupHealBaseController>(PowerupId.HealBase, Vector2.Zero),
            Fire<PowerupGoldController>(PowerupId.Poison, Vector2.Zero),
            Fire<PowerupShooterController>(PowerupId.KnifeShooter, Vector2.Zero),
            Fire<PowerupBuffController>(PowerupId.BoomerangShooter, Vector2.Zero),
            Fire<PowerupRollingStoneController>(PowerupId.RollingStone, Vector2.Zero),
            Fire<PowerupSpawnerSpeedupController>(PowerupId.Freeze, Vector2.Zero),
        };
        _scene.Driver.EndGame(true);
        _scene.Host.StepFrame();
        // Joining the names makes a failure list the power-ups that stayed.
        Assert.Equal("", string.Join(",", all.Where(p => !p.Unit!.IsDeleted).Select(p => p.GetType().Name)));
        Assert.Empty(_scene.Errors);
    }
}
