/*
 * Puts beam, flame and lightning weapons on units in a headless battle and checks when they fire,
 * whom they hurt and how long their effects show. The constructor registers the target and the
 * beam effect; Laser and Flamer each register a shooter template and spawn it at the origin, and
 * the tests place targets to its right. Tests of WeaponLaser step the world until the weapon acts
 * by itself. Tests of the other weapons call the shot directly, so that it happens at a known
 * moment, and step the world only to see what follows.
 */
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using static Orvo.Game.Tests.Battle.BattleKit;

namespace Orvo.Game.Tests.Battle;

public sealed class BeamTests : IDisposable
{
    readonly BattleWorld _world = new();

    public BeamTests()
    {
        // The huge HP keeps a target alive through a whole test, so its DamageReceive can be read
        // as a running total.
        _world.UnitTemplate("Target", team: "Red", hp: 1e9);
        _world.LinkEffect("Beam");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Both callbacks run while the template is built, after the defaults are set, so a test can
    /// override them; data comes last and already finds RangedData in place. With 1 damage a pulse,
    /// DamageReceive counts the pulses.
    /// </summary>
    WeaponLaser Laser(Action<WeaponBeamData> beam, Action<WeaponData>? data = null, float range = 10f)
    {
        _world.Shooter<WeaponLaser>("Laser", d =>
        {
            d.WeaponType = WeaponType.Ranged;
            var beamData = new WeaponBeamData { BeamEffectId = "Beam", DamageData = Plain(1), TickInterval = 0.1f };
            beam(beamData);
            d.RangedData = new WeaponRangedData { UseBeamChannel = true, BeamData = beamData };
            data?.Invoke(d);
        }, range: range);
        return (WeaponLaser)_world.Spawn("Laser").Weapons[0];
    }

    [Fact]
    public void A_beam_locks_on_for_its_duration_and_a_new_target_restarts_the_lock_on()
    {
        var laser = Laser(b => b.LockOnDuration = 0.5f);
        var far = _world.Spawn("Target", 3f);

        // 0.45 s falls short of the 0.5 s lock-on, and the next 0.1 s carries it past.
        _world.Seconds(0.45f);
        Assert.False(laser.IsBeamChanneling);
        _world.Seconds(0.1f);
        Assert.True(laser.IsBeamChanneling);
        Assert.Same(far, laser.BeamTarget);

        // Nearer than the target at 3, this one takes over the aim. The running channel must stop
        // and the full 0.5 s count again from zero, so 0.45 s later there is still no beam.
        var near = _world.Spawn("Target", 1f);
        _world.Seconds(0.45f);
        Assert.False(laser.IsBeamChanneling);
        _world.Seconds(0.1f);
        Assert.Same(near, laser.BeamTarget);
        Assert.True(laser.IsBeamChanneling);
        Assert.True(near.DamageReceive > 0);
    }

    [Fact]
    public void A_channel_lasts_its_limit_then_the_reload_runs_before_the_next_lock_on()
    {
        var laser = Laser(b => b.MaxChannelDuration = 2f, d =>
        {
            // One channel uses up the single load, so the reload has to follow it.
            d.MaxReloadCount = 1;
            d.ReloadTime = 3f;
        });
        _world.Spawn("Target", 3f);
        var starts = new List<double>();
        var ends = new List<double>();
        laser.OnPreShot += () => starts.Add(_world.Now);
        laser.OnShotEnd += () => ends.Add(_world.Now);

        // The channel runs for 2 s and the reload for 3 s, so the second channel starts about 5 s
        // after the first and would end about 2 s later. At 5.5 s that makes two starts and one
        // end.
        _world.Seconds(5.5f);

        Assert.Equal(2, starts.Count);
        Assert.Single(ends);
        Assert.Equal(2.0, ends[0] - starts[0], 0.05);
        Assert.Equal(3.0, starts[1] - ends[0], 0.05);
    }

    [Fact]
    public void A_forward_beam_hits_every_unit_within_its_half_width_at_its_tick_rate()
    {
        var laser = Laser(b =>
        {
            // Without a hit at creation, only the timed pulses count, which keeps the expected
            // totals exact.
            b.UseForwardChannel = true;
            b.ApplyDamageOnCreate = false;
        }, range: 5f);
        var aim = _world.Spawn("Target", 2f);
        var inside = _world.Spawn("Target", 3f, 0.3f);
        var outside = _world.Spawn("Target", 3f, -0.4f);
        // This one lies 2 off the beam's line and about 5.3 from the shooter, outside the range of
        // 5 as well. The two at x = 3 differ in their distance from the line: 0.3 is hit, 0.4 is
        // not.
        var beyond = _world.Spawn("Target", 4.9f, 2f);

        // Ten pulses of 0.1 s fit into this time; the extra 0.01 s keeps the tenth off the very
        // edge.
        _world.Seconds(1.01f);

        Assert.Equal(Vector2.UnitX, laser.ForwardBeamDirection);
        Assert.Equal((10.0, 10.0, 0.0, 0.0), (aim.DamageReceive, inside.DamageReceive, outside.DamageReceive, beyond.DamageReceive));
    }

    [Fact]
    public void A_long_frame_applies_every_pulse_it_holds_and_keeps_the_rest()
    {
        var laser = Laser(b =>
        {
            b.UseForwardChannel = true;
            b.ApplyDamageOnCreate = false;
        });
        var aim = _world.Spawn("Target", 2f);
        _world.Step();
        double before = aim.DamageReceive;
        var beam = laser.Data.RangedData!.BeamData;

        // A sixtieth of a second is already on the tick timer from the frame that started the beam.
        laser.ApplyForwardBeamDamageTick(0.25f, beam);
        // The timer holds 0.017 + 0.25 = 0.267 s: two pulses of 0.1 s, with 0.067 s kept. Adding
        // 0.02 gives 0.087, no pulse yet; another 0.02 gives 0.107, the third.
        Assert.Equal(2, aim.DamageReceive - before);
        laser.ApplyForwardBeamDamageTick(0.02f, beam);
        Assert.Equal(2, aim.DamageReceive - before);
        laser.ApplyForwardBeamDamageTick(0.02f, beam);
        Assert.Equal(3, aim.DamageReceive - before);
    }

    [Fact]
    public void A_flamethrower_given_a_plain_projectile_logs_it_and_hands_it_back_to_its_pool()
    {
        _world.Bolt();
        _world.Shooter<WeaponFlamethrower>("Flamer", d => Ranged(d, "Bolt"));
        var flamer = (WeaponFlamethrower)_world.Spawn("Flamer").Weapons[0];
        _world.Spawn("Target", 2f);
        // The direct shots below do not wait for the weapon's own step, so the radar is scanned by
        // hand to know the target first.
        flamer.Radar!.Scan();

        Assert.False(flamer.RangedShootInternal());
        Assert.False(flamer.RangedShootInternal());

        // A single projectile after two refused shots, lying inactive, shows that the second shot
        // took the one the first had handed back. Each refusal logs one error.
        var pool = _world.Manager.GetProjectilePool("Bolt");
        Assert.Equal((1, 1), (pool.AllObjects.Count, pool.InactiveCount));
        Assert.DoesNotContain(_world.Manager.Objects, o => o is Projectile { IsRunning: true });
        Assert.Equal(2, _world.Errors);
    }

    /// A fire that stays where it starts, with two square areas over x = 1, the larger around the smaller, that
    /// burns for 1 a tick of 0.2 s and hits for 10 whatever enters an area.
    WeaponFlamethrower Flamer(float areaScan = 0.05f)
    {
        _world.ProjectileTemplate<ProjectileFlamethrower>("Fire", ProjectileTargetStrategy.ColliderEnter, fire =>
        {
            foreach (float size in new[] { 2f, 1f })
            {
                var area = new Engine.Objects.SceneObject("Area", fire.Transform).AddComponent<Orvo.Game.Battle.Engine.Radars.RadarRectScanner>();
                (area.RectOffset, area.RectLength, area.RectWidth, area.TimeScan) = (new Vector2(1f, 0f), size, size, areaScan);
                area.LstTargetTeam.Add("Red");
                fire.LstCollider.Add(area);
            }
        });
        // The paused weapon does not shoot on its own step, so only the shots a test calls count.
        // Idle flight keeps the fire in place, and its 5 s of life outlast the test that watches
        // it burn.
        _world.Shooter<WeaponFlamethrower>("Flamer", d => Ranged(d, "Fire", damage: 10, projectile: p =>
        {
            p.FlyConfigure!.Type = ProjectileFlyType.Idle;
            p.LifeTime = 5f;
            p.StayInterval = 0.2f;
            p.StayDamage = Plain(1);
        }), weapon: w => w.Pause = true);
        return (WeaponFlamethrower)_world.Spawn("Flamer").Weapons[0];
    }

    [Fact]
    public void A_fire_hits_what_enters_each_area_and_burns_a_unit_inside_both_once_a_tick_until_hidden()
    {
        var flamer = Flamer();
        var target = _world.Spawn("Target", 1f);
        flamer.Radar!.Scan();
        Assert.True(flamer.RangedShootInternal());
        var fire = flamer.ActiveFlame!;
        // Long enough for the areas, scanned each 0.05 s, to notice the target, yet shorter than
        // the first burn tick at 0.2 s.
        _world.Seconds(0.1f);
        // One entering hit per area.
        Assert.Equal(20, target.DamageReceive);
        // About 1.1 s after the shot, five ticks of 0.2 s have passed: 20 + 5 x 1 = 25. Burning
        // once per area would give 30.
        _world.Seconds(1f);
        Assert.Equal(25, target.DamageReceive);
        // Hiding stops the damage but does not end the projectile: it is still running, well
        // within its lifetime.
        fire.Show(false);
        _world.Seconds(1f);
        Assert.Equal(25, target.DamageReceive);
        Assert.True(fire.IsRunning);
    }

    // The fire shows for the longer of the weapon's active time and the fire's lifetime.
    [Theory]
    [InlineData(0.5f, 0.2f, 0.5f)]
    [InlineData(0.2f, 0.8f, 0.8f)]
    public void A_flamethrower_shows_its_fire_after_a_shot_and_sets_the_same_fire_up_again(float active, float lifeTime, float shown)
    {
        var flamer = Flamer();
        flamer.FlameActiveDuration = active;
        flamer.Data.RangedData!.ProjectileData!.LifeTime = lifeTime;
        // So slow a rate keeps the weapon, once unpaused, from shooting again within the test and
        // renewing the fire's time.
        flamer.Data.AttackSpeed = 0.01f;
        _world.Spawn("Target", 1f);
        flamer.Radar!.Scan();
        flamer.RangedShootInternal();
        var fire = flamer.ActiveFlame!;
        flamer.RangedShootInternal();
        Assert.Same(fire, flamer.ActiveFlame);
        // The weapon's own step counts the time down: a paused weapon leaves its fire to its lifetime.
        flamer.Pause = false;
        // Looks 0.1 s before and 0.1 s after the expected end: for 0.5 s, the fire is there at 0.4
        // s and gone at 0.6 s.
        _world.Seconds(shown - 0.1f);
        Assert.Same(fire, flamer.ActiveFlame);
        _world.Seconds(0.2f);
        Assert.Null(flamer.ActiveFlame);
        Assert.False(fire.IsActive);
    }

    [Fact]
    public void A_second_beam_weapon_flares_only_after_a_volley_that_left_and_for_its_active_time()
    {
        _world.Bolt();
        _world.Shooter<WeaponLaser2>("Beamer", d => Ranged(d, "Bolt", projectile: p => p.LifeTime = 0.1f), weapon: w =>
        {
            w.BeamActiveDuration = 0.5f;
            w.BeamParticles.Add(new Engine.Objects.SceneObject("Flare", w.Transform).AddComponent<Engine.Rendering.ParticleSystem>());
            w.Pause = true;
        });
        var beamer = (WeaponLaser2)_world.Spawn("Beamer").Weapons[0];
        // With no projectile to send, the volley fails and must not light the beam. No target is
        // spawned here, so the outcome rests on this number alone.
        beamer.Data.RangedData!.ProjectileNumber = 0;
        Assert.False(beamer.RangedShootInternal());
        Assert.False(beamer.IsBeamActive);
        beamer.Data.RangedData.ProjectileNumber = 1;
        Assert.True(beamer.RangedShootInternal());
        Assert.True(beamer.IsBeamActive && beamer.BeamParticles[0].IsEmitting);
        beamer.Pause = false;
        // Another volley would light the beam again and hide its end, so the rate is set too low
        // for one to come in the 0.6 s watched.
        beamer.Data.AttackSpeed = 0.01f;
        _world.Seconds(0.4f);
        Assert.True(beamer.IsBeamActive);
        _world.Seconds(0.2f);
        Assert.False(beamer.IsBeamActive || beamer.BeamParticles[0].IsEmitting);
    }

    [Fact]
    public void A_bolt_keeps_its_radar_on_its_end_point_while_it_flies()
    {
        _world.ProjectileTemplate<ProjectileLightning>("Bolt", configure: bolt =>
        {
            // As a child of the bolt, the radar would be carried along in flight unless it is put
            // back on the end point.
            bolt.Radar = new Engine.Objects.SceneObject("Tip", bolt.Transform).AddComponent<Orvo.Game.Battle.Engine.Radars.RadarScanner>();
            bolt.StartObject = new Engine.Objects.SceneObject("Start", bolt.Transform).Transform;
            bolt.EndObject = new Engine.Objects.SceneObject("End", bolt.Transform).Transform;
        });
        _world.Shooter<Weapon>("Zapper", d => Ranged(d, "Bolt", speed: 20f), weapon: w => w.Pause = true);
        var zapper = _world.Spawn("Zapper").Weapons[0];
        _world.Spawn("Target", 4f, 1f);
        zapper.Radar!.Scan();
        zapper.RangedShoot();
        var bolt = _world.Manager.Objects.OfType<ProjectileLightning>().Single(p => p.IsRunning);
        var end = new Vector3(4f, 1f, 0f);
        Assert.Equal(Vector3.Zero, bolt.StartObject!.Position);
        Assert.InRange(Vector3.Distance(end, bolt.EndObject!.Position), 0f, 1e-4f);
        // Speed 20 is 1 unit a second, so five frames carry the bolt about 0.083. A radar left to
        // ride along would be off by that much, well over the limit of about 0.017 below, and the
        // bolt is still far from its target 4.1 away.
        _world.Step(5);
        Assert.NotEqual(Vector3.Zero, bolt.Transform.Position);
        // Put back before each step, it rides the step's own move: one frame's flight off at most.
        Assert.InRange(Vector3.Distance(end, bolt.Radar!.Transform.Position), 0f, 20f * 0.05f / 60f + 1e-4f);
    }
}
