/*
 * Checks when an explosion deals its collision hit and its repeated stay damage, and which units
 * it reaches. The constructor registers a target and an explosion template in a BattleWorld and
 * gives an owner the weapon that Setup takes. Each test spawns targets, calls Blast at the origin,
 * advances the world with Step and then reads the damage added up in DamageReceive.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using static Orvo.Game.Tests.Battle.BattleKit;

namespace Orvo.Game.Tests.Battle;

public sealed class ExplosionTests : IDisposable
{
    readonly BattleWorld _world = new();
    readonly Weapon _weapon;

    public ExplosionTests()
    {
        // With this many hit points no hit here kills a target, so its damage total can be read to
        // the end.
        _world.UnitTemplate("Target", team: "Red", hp: 1e9);
        _world.Template("Blast", () =>
        {
            var obj = new SceneObject("Blast");
            var explosion = obj.AddComponent<Explosion>();
            explosion.Id = "Blast";
            var radar = obj.AddComponent<RadarScanner>();
            radar.TimeScan = 0f;
            explosion.Radar = radar;
            return obj;
        });
        var owner = _world.Loose("Owner");
        _weapon = AddWeapon<Weapon>(owner.SceneObject, "Gun");
        owner.AddWeapon(_weapon);
    }

    public void Dispose() => _world.Dispose();

    Explosion Blast(ExplosionData data)
    {
        var explosion = _world.Manager.CreateExplosion("Blast")!;
        explosion.Setup(_weapon, data, Vector2.Zero, Vector2.UnitX);
        return explosion;
    }

    /// <summary>
    /// Five units stand at x 0.5, 0.4, 0.3, 0.2 and 0.1, the farthest from the blast first. A
    /// penetration of 2 therefore hits the last two of the array, while 0 sets no limit.
    /// </summary>
    Unit[] Ring(int count)
    {
        var units = new Unit[count];
        for (int i = 0; i < count; i++)
            units[i] = _world.Spawn("Target", 0.5f - i * 0.1f, 0.1f);
        return units;
    }

    [Fact]
    public void A_hit_at_moment_zero_comes_on_the_first_update()
    {
        var target = _world.Spawn("Target", 0.5f);
        var explosion = Blast(new ExplosionData { DealCollisionDamage = true, CollisionDamage = Plain(7), Range = 1f });
        Assert.Equal(0, target.DamageReceive);

        _world.Step();

        Assert.True(explosion.HasDealtCollisionDamage);
        Assert.Equal(7, target.DamageReceive);
    }

    [Fact]
    public void A_hit_at_the_lifetime_lands_before_the_explosion_goes_and_without_a_stay_tick()
    {
        var target = _world.Spawn("Target", 0.5f);
        var explosion = Blast(new ExplosionData
        {
            DealCollisionDamage = true,
            CollisionDamage = Plain(7),
            LifeTime = 0.5f,
            StartDealDamageMoment = 0.5f,
            StayInterval = 0.5f,
            StayDamage = Plain(100),
        });

        // 29 steps stop short of the half second and two more reach it. The stay tick would fall
        // due at the same moment, so a total of 107 would mean that it had run as well.
        _world.Step(29);
        Assert.Equal(0, target.DamageReceive);
        _world.Step(2);

        Assert.Equal(7, target.DamageReceive);
        Assert.False(explosion.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, new double[] { 0, 0, 0, 7, 7 })]
    [InlineData(0, new double[] { 7, 7, 7, 7, 7 })]
    public void The_hit_reaches_the_nearest_listed_units_up_to_its_penetration(int penetration, double[] taken)
    {
        var units = Ring(5);
        Blast(new ExplosionData { DealCollisionDamage = true, CollisionDamage = Plain(7), Penetration = penetration, Range = 1f });

        _world.Step();

        Assert.Equal(taken, units.Select(u => u.DamageReceive));
    }

    [Fact]
    public void Stay_ticks_come_every_interval_within_the_lifetime()
    {
        var target = _world.Spawn("Target", 0.5f);
        Blast(new ExplosionData { StayInterval = 0.3f, StayDamage = Plain(1), LifeTime = 1f, Range = 1f });
        var ticks = new List<double>();
        double last = 0;

        for (int i = 0; i < 70; i++)
        {
            // A tick shows as a rise in the damage total, and its time is rounded below because it
            // can only fall on a step. After 0.9 the next would be due at 1.2, beyond the lifetime
            // of 1.
            _world.Step();
            if (target.DamageReceive > last)
                ticks.Add(_world.Now);
            last = target.DamageReceive;
        }

        Assert.Equal(3, ticks.Count);
        Assert.Equal([0.3, 0.6, 0.9], ticks.Select(t => Math.Round(t * 10) / 10));
    }
}
