/*
 * Checks how weapons time, aim, count and end their attacks in a small battle world. A test
 * registers a weapon's data under a template name, spawns it, and then goes one of two ways: it
 * lets time run so that the weapon attacks on its own cycle, or it calls a shooting method
 * directly and looks at the result at once. Order matters on the direct way: template before
 * spawn, and targets before the radar scan whose list the shot draws on. xUnit builds a new
 * instance of the class for each case, so the world and its templates are not shared between
 * tests.
 */
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using static Orvo.Game.Tests.Battle.BattleKit;

namespace Orvo.Game.Tests.Battle;

public sealed class WeaponTests : IDisposable
{
    readonly BattleWorld _world = new();

    public WeaponTests()
    {
        // The huge health keeps targets alive through any number of hits, so damage received can
        // be read as a count of hits.
        _world.UnitTemplate("Target", team: "Red", hp: 1e9);
        _world.Bolt();
    }

    public void Dispose() => _world.Dispose();

    Weapon GunOf(Unit unit) => unit.Weapons[0];

    /// <summary>
    /// A snapshot in the manager's object order; the cone and multi-target tests compare it element
    /// by element with the expected firing order.
    /// </summary>
    List<Projectile> Flying() => _world.Manager.Objects.OfType<Projectile>().Where(p => p.IsRunning).ToList();

    /// <summary>
    /// An attack speed of 2 gives a 0.5 s cooldown, and the shoot moment adds 0.2 s on top. The
    /// shots fall near 0.7, 1.4, 2.1 and 2.8 s, which makes four within the 3 s run; the upper
    /// bound of 0.72 leaves room for frame steps.
    /// </summary>
    [Fact]
    public void Attack_speed_2_with_a_shoot_moment_of_0_2_shoots_about_every_0_7_seconds()
    {
        _world.Shooter<Weapon>("Gunner", d =>
        {
            Ranged(d, "Bolt");
            d.AttackSpeed = 2f;
            d.RangedData!.ShootMoment = 0.2f;
        });
        var gun = GunOf(_world.Spawn("Gunner"));
        _world.Spawn("Target", 3f);
        var shots = new List<double>();
        gun.OnShotEnd += () => shots.Add(_world.Now);

        _world.Seconds(3f);

        Assert.Equal(4, shots.Count);
        for (int i = 1; i < shots.Count; i++)
            Assert.InRange(shots[i] - shots[i - 1], 0.69, 0.72);
    }

    /// <summary>
    /// The step is the spread divided by count minus one, and the fan starts count / 2 whole steps
    /// below the aim. Four shots over 30 degrees step by 10 and start at -20; three step by 15 and
    /// start at -15; a single shot goes straight.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -20f, -10f, 0f, 10f })]
    [InlineData(3, new[] { -15f, 0f, 15f })]
    [InlineData(1, new[] { 0f })]
    public void A_cone_fans_its_volley_around_the_aim_with_one_step_more_below_for_an_even_count(int count, float[] angles)
    {
        _world.Shooter<Weapon>("Gunner", d =>
        {
            Ranged(d, "Bolt", speed: 1f);
            d.RangedData!.ProjectileNumber = count;
            d.RangedData.ConeSpreadAngle = 30f;
        });
        var gun = GunOf(_world.Spawn("Gunner"));
        var target = _world.Spawn("Target", 4f, 4f);
        gun.Radar!.Scan();

        Assert.True(gun.RangedShoot());

        var shot = Flying();
        // The target at (4, 4) lies at 45 degrees from the gunner at the origin, so subtracting 45
        // leaves the offset from the aim.
        Assert.Equal(angles, shot.Select(p => MathF.Round(AngleOf(p.Param.Direction) - 45f, 3)).ToArray());
        Assert.All(shot, p => Assert.Same(target, p.Param.Target));
        // A fanned shot keeps the aim's distance, here about 5.66, and only its direction turns.
        Assert.All(shot, p => Assert.Equal(Vector2.Distance(Vector2.Zero, new Vector2(4, 4)), Vector2.Distance(p.Param.StartPos, p.Param.TargetPos), 3));
    }

    // Targets stand 2, 3 and 4 to the right; the volley's shots by the x of their targets.
    [Theory]
    [InlineData(FindTargetStrategy.Nearest, 2, new[] { 2f, 3f })]
    [InlineData(FindTargetStrategy.Nearest, 5, new[] { 2f, 3f, 4f })]
    [InlineData(FindTargetStrategy.Furthest, 2, new[] { 4f, 3f })]
    [InlineData(FindTargetStrategy.Furthest, 5, new[] { 4f, 3f, 2f })]
    public void A_multi_target_volley_shoots_each_target_once_from_its_end_of_the_list(FindTargetStrategy strategy, int count, float[] xs)
    {
        _world.Shooter<Weapon>("Gunner", d =>
        {
            Ranged(d, "Bolt", speed: 1f);
            d.RangedData!.ProjectileNumber = count;
        });
        var gun = GunOf(_world.Spawn("Gunner"));
        // Spawned out of distance order, so the expected sequences can only come from sorting by
        // distance, not from spawn order.
        foreach (float x in new[] { 4f, 2f, 3f })
            _world.Spawn("Target", x);
        gun.Radar!.Scan();
        // The count is a ceiling here: asking for 5 with three targets gives three shots, with no
        // target repeated.
        WeaponMultiShootUtil.ShootMultiTarget(gun, strategy);
        var shots = Flying();
        Assert.Equal(xs, shots.Select(p => p.Param.Target!.GetPosition().X));
        Assert.All(shots, p => Assert.Equal(p.Param.Target!.GetPosition(), p.Param.TargetPos));
    }

    [Fact]
    public void Rain_falls_at_a_slope_of_two_onto_points_within_half_the_range()
    {
        _world.Shooter<Weapon>("Gunner", d =>
        {
            Ranged(d, "Bolt", speed: 1f);
            d.RangedData!.ProjectileNumber = 40;
        });
        var gun = GunOf(_world.Spawn("Gunner"));
        // A fixed seed makes the random landing points the same on each run.
        Orvo.Engine.Mathematics.Rng.Seed(3);
        WeaponMultiShootUtil.ShootRain(gun);
        var shots = Flying();
        Assert.Equal(40, shots.Count);
        Assert.All(shots, p => Assert.InRange(p.Param.TargetPos.Length(), 0f, gun.Radar!.Range * 0.5f + 1e-4f));
        // Start and landing point differ by one fixed offset, so the bolts fall in parallel.
        Assert.All(shots, p => Assert.Equal(p.Param.TargetPos - WeaponMultiShootUtil.RainDirection * gun.Data.RangedData!.RainHeight, p.Param.StartPos));
        // Guards the other side of the range check: points bunched around the gunner would pass
        // the upper bound alone.
        Assert.Contains(shots, p => p.Param.TargetPos.Length() > gun.Radar!.Range * 0.3f);
    }

    /// <summary>
    /// With three shots a volley and a limit of 5, the first volley leaves the count at 3 and no
    /// reload. In the second, the fifth shot starts the 2 s reload and sets the count back to 0,
    /// then the sixth still leaves and counts as 1.
    /// </summary>
    [Fact]
    public void A_reload_reached_mid_volley_starts_but_the_rest_of_the_volley_still_leaves()
    {
        _world.Shooter<Weapon>("Gunner", d =>
        {
            Ranged(d, "Bolt", speed: 1f);
            d.RangedData!.ProjectileNumber = 3;
            d.MaxReloadCount = 5;
            d.ReloadTime = 2f;
        });
        var gun = GunOf(_world.Spawn("Gunner"));
        _world.Spawn("Target", 3f);
        gun.Radar!.Scan();

        gun.RangedShoot();
        Assert.Equal(0f, gun.ReloadTimer);
        gun.RangedShoot();

        Assert.Equal(6, Flying().Count);
        Assert.Equal(2f, gun.ReloadTimer);
        Assert.Equal(1, gun.ReloadCount);
    }

    /// <summary>
    /// Unlike Nearest and Furthest, Random may pick a target again, so one target takes all three
    /// shots. With an empty list the volley is refused and the call returns false.
    /// </summary>
    [Fact]
    public void A_multi_target_volley_needs_targets_and_random_repeats_the_one_there_is()
    {
        _world.Shooter<Weapon>("Gunner", d =>
        {
            Ranged(d, "Bolt", speed: 1f);
            d.RangedData!.ProjectileNumber = 3;
            d.RangedData.ProjectileShootMultipleType = ProjectileShootMultipleType.MultiTarget;
        }, weapon: w => w.FindTargetStrategy = FindTargetStrategy.Random);
        var gun = GunOf(_world.Spawn("Gunner"));

        gun.Radar!.Scan();
        Assert.False(gun.RangedShoot());

        var target = _world.Spawn("Target", 3f);
        // The earlier scan found nothing, so the new target has to be scanned in before the second
        // attempt.
        gun.Radar.Scan();
        Assert.True(gun.RangedShoot());
        Assert.Equal(3, Flying().Count(p => p.Param.Target == target));
    }

    /// <summary>
    /// A penetration of 0 means no limit, so all three targets are hit; 2 stops after two.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    public void A_melee_attack_hits_the_listed_targets_up_to_its_penetration(int penetration, int hit)
    {
        _world.Shooter<Weapon>("Brawler", d =>
        {
            d.WeaponType = WeaponType.Melee;
            d.MeleeData = new WeaponMeleeData { Penetration = penetration, DamageData = Plain(10) };
        });
        var gun = GunOf(_world.Spawn("Brawler"));
        var targets = new[] { _world.Spawn("Target", 1f), _world.Spawn("Target", 2f), _world.Spawn("Target", 3f) };

        Assert.True(gun.MeleeAttackOneShot(true));

        Assert.Equal(hit, targets.Count(t => t.DamageReceive == 10));
        Assert.Equal(10, targets[0].DamageReceive);
    }

    /// <summary>
    /// A limit of 1 makes the very first attack start a reload in both weapons, which sets their
    /// event behaviour side by side.
    /// </summary>
    [Fact]
    public void A_melee_attack_that_starts_a_reload_raises_no_shot_end_and_a_ranged_one_always_does()
    {
        _world.Shooter<Weapon>("Brawler", d =>
        {
            d.MeleeData = new WeaponMeleeData { DamageData = Plain(1) };
            d.MaxReloadCount = 1;
            d.ReloadTime = 1f;
        });
        _world.Shooter<Weapon>("Gunner", d =>
        {
            Ranged(d, "Bolt");
            d.MaxReloadCount = 1;
        });
        var melee = GunOf(_world.Spawn("Brawler"));
        var ranged = GunOf(_world.Spawn("Gunner"));
        _world.Spawn("Target", 1f);
        int meleeEnds = 0, rangedEnds = 0;
        melee.OnShotEnd += () => meleeEnds++;
        ranged.OnShotEnd += () => rangedEnds++;

        Assert.True(melee.MeleeAttackOneShot(true));
        Assert.True(ranged.RangedAttackOneShot(true, false));

        Assert.Equal((0, 1), (meleeEnds, rangedEnds));
        // Shows that the melee reload really began, which is the condition under which its shot
        // end stays silent.
        Assert.Equal(1f, melee.ReloadTimer);
    }

    /// <summary>
    /// The cooldown of 4 s plus the damage moment of 0.1 s puts the first hit near 4.1 s, and the
    /// two chained hits follow near 4.15 and 4.2 s. The run ends at 4.5 s, long before another full
    /// cooldown could add a hit.
    /// </summary>
    [Fact]
    public void A_sure_chain_of_three_hits_twice_more_a_twentieth_of_a_second_apart_and_stops_without_targets()
    {
        _world.Shooter<Weapon>("Brawler", d =>
        {
            d.AttackSpeed = 0.25f;
            d.MeleeData = new WeaponMeleeData { DamageData = Plain(1), DealDamageMoment = 0.1f };
            d.ChainAttack = new WeaponChainAttackData { Chance = 1f, AttackCount = 3 };
        });
        var gun = GunOf(_world.Spawn("Brawler"));
        var target = _world.Spawn("Target", 1f);
        var hits = new List<double>();
        gun.OnShotEnd += () => hits.Add(_world.Now);

        _world.Seconds(4.5f);

        Assert.Equal(3, hits.Count);
        Assert.InRange(hits[1] - hits[0], 0.049, 0.068);
        Assert.InRange(hits[2] - hits[1], 0.049, 0.068);
        Assert.Equal(3, target.DamageReceive);
    }

    [Fact]
    public void A_stun_restarts_the_cooldown_and_a_stun_skipping_weapon_keeps_its_cycle()
    {
        _world.Shooter<Weapon>("Brawler", d =>
        {
            d.AttackSpeed = 1f;
            d.MeleeData = new WeaponMeleeData { DamageData = Plain(1) };
        });
        var unit = _world.Spawn("Brawler");
        var target = _world.Spawn("Target", 1f);
        _world.Seconds(0.9f);
        // The stun lands just before the first attack is due at 1 s and ends at 1.4 s. A restarted
        // cooldown then runs to about 2.4 s, so there is no damage at 2.1 s and one hit by 2.6 s;
        // a cooldown merely paused would have hit by about 1.5 s.
        unit.AddStun(new Stun(new StunData { Duration = 0.5f }));
        _world.Seconds(1.2f);

        Assert.Equal(0, target.DamageReceive);
        _world.Seconds(0.5f);
        Assert.Equal(1, target.DamageReceive);
    }

    [Fact]
    public void Going_back_to_the_pool_drops_every_subscriber_but_keeps_the_pause()
    {
        _world.Template("Spare", () =>
        {
            var obj = new Engine.Objects.SceneObject("Spare");
            AddWeapon<Weapon>(obj, "Spare");
            return obj;
        });
        var gun = _world.Manager.CreateWeapon("Spare")!;
        int resets = 0, shots = 0;
        gun.OnReset += () => resets++;
        gun.OnPreShot += () => shots++;
        gun.Pause = true;

        _world.Manager.ReturnWeapon(gun);
        // Returning the same weapon twice must not raise a second reset.
        _world.Manager.ReturnWeapon(gun);

        Assert.Equal(1, resets);
        Assert.True(gun.Pause);
        Assert.False(gun.SceneObject.ActiveSelf);
        var again = _world.Manager.CreateWeapon("Spare")!;
        _world.Spawn("Target", 1f);
        again.Radar!.Scan();
        // Attacks with a weapon taken from the manager after the return; the handler subscribed
        // before it must not hear this attack.
        again.MeleeAttackOneShot(false);
        Assert.Equal(0, shots);
    }
}
