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
        _world.UnitTemplate("Target", team: "Red", hp: 1e9);
        _world.LinkEffect("Beam");
    }

    public void Dispose() => _world.Dispose();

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

        _world.Seconds(0.45f);
        Assert.False(laser.IsBeamChanneling);
        _world.Seconds(0.1f);
        Assert.True(laser.IsBeamChanneling);
        Assert.Same(far, laser.BeamTarget);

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
            d.MaxReloadCount = 1;
            d.ReloadTime = 3f;
        });
        _world.Spawn("Target", 3f);
        var starts = new List<double>();
        var ends = new List<double>();
        laser.OnPreShot += () => starts.Add(_world.Now);
        laser.OnShotEnd += () => ends.Add(_world.Now);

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
            b.UseForwardChannel = true;
            b.ApplyDamageOnCreate = false;
        }, range: 5f);
        var aim = _world.Spawn("Target", 2f);
        var inside = _world.Spawn("Target", 3f, 0.3f);
        var outside = _world.Spawn("Target", 3f, -0.4f);
        var beyond = _world.Spawn("Target", 4.9f, 2f);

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
        flamer.Radar!.Scan();

        Assert.False(flamer.RangedShootInternal());
        Assert.False(flamer.RangedShootInternal());

        var pool = _world.Manager.GetProjectilePool("Bolt");
        Assert.Equal((1, 1), (pool.AllObjects.Count, pool.InactiveCount));
        Assert.DoesNotContain(_world.Manager.Objects, o => o is Projectile { IsRunning: true });
        Assert.Equal(2, _world.Errors);
    }
}
