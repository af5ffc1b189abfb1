/*
 * Fires projectiles from pooled templates at units in a test world and checks whom they hit, for
 * how much, and when they end. The constructor registers one projectile template per target
 * strategy, named after it, so Fire can ask the manager for a strategy by name and set the shot up
 * with its data and flight. Shot builds plain data that Bouncing and Splitting extend, and Row
 * spawns the targets. Tests then step the world, or call Explode directly, and compare the damage
 * each unit has received.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using static Orvo.Game.Tests.Battle.BattleKit;

namespace Orvo.Game.Tests.Battle;

public sealed class ProjectileTests : IDisposable
{
    readonly BattleWorld _world = new();
    readonly Unit _shooter;

    public ProjectileTests()
    {
        // Target has health far beyond what these tests deal, so it outlives every hit and its
        // damage can be summed; Frail dies from 10.
        _world.UnitTemplate("Target", team: "Red", hp: 1e9);
        _world.UnitTemplate("Frail", team: "Red", hp: 10);
        _shooter = _world.Loose("Shooter");
        foreach (var strategy in Enum.GetValues<ProjectileTargetStrategy>())
        {
            // A timed radar keeps its list, so a contact strategy meets each unit once as it arrives.
            float timeScan = strategy == ProjectileTargetStrategy.ColliderEnter ? 1f / 120f : 0f;
            // Both captured variables belong to one pass of the loop, so each template keeps its
            // own strategy and scan time.
            _world.ProjectileTemplate<Projectile>(strategy.ToString(), strategy, p => p.Radar = RadarOn(p.SceneObject, 0.5f, timeScan));
        }
        _world.Template("Blast", () =>
        {
            var obj = new SceneObject("Blast");
            var explosion = obj.AddComponent<Explosion>();
            explosion.Id = "Blast";
            explosion.Radar = RadarOn(obj, 1f, 0f);
            return obj;
        });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// These radars look for the Red team only, which both target templates belong to.
    /// </summary>
    static Radar RadarOn(SceneObject obj, float range, float timeScan)
    {
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = timeScan;
        radar.LstTargetTeam.Add("Red");
        radar.SetRange(range);
        return radar;
    }

    /// <summary>
    /// Speed 200 makes most flights last a few milliseconds, so the times in the tests are governed
    /// by delays and lifetimes. The more callback runs last and can override the defaults.
    /// </summary>
    static ProjectileData Shot(double damage = 10, float speed = 200f, int penetration = 1, Action<ProjectileData>? more = null)
    {
        var data = new ProjectileData
        {
            FlyConfigure = new FlyConfigure { Speed = speed, StopAtTarget = true },
            DealCollisionDamage = true,
            CollisionDamage = Plain(damage),
            Penetration = penetration,
        };
        more?.Invoke(data);
        return data;
    }

    Projectile Fire(ProjectileTargetStrategy strategy, ProjectileData data, Vector2 to, Unit? target = null, Vector2? from = null)
    {
        var projectile = _world.Manager.CreateProjectile(strategy.ToString())!;
        var start = from ?? Vector2.Zero;
        // Normalizing a zero vector would give NaN, so a shot aimed at its own start flies along X
        // instead.
        var direction = to == start ? Vector2.UnitX : Vector2.Normalize(to - start);
        projectile.Setup(data, new FlyTargetParam(target, start, direction, to), _shooter, null);
        return projectile;
    }

    /// <summary>
    /// Units stand at spacing, twice spacing and so on, so index 0 is nearest to the origin where
    /// shots start.
    /// </summary>
    Unit[] Row(int count, string id = "Target", float spacing = 1f, float y = 0f)
    {
        var units = new Unit[count];
        for (int i = 0; i < count; i++)
            units[i] = _world.Spawn(id, (i + 1) * spacing, y);
        return units;
    }

    static double[] Taken(Unit[] units) => units.Select(u => u.DamageReceive).ToArray();

    [Theory]
    [InlineData(2, new double[] { 10, 10, 0, 0, 0 })]
    [InlineData(0, new double[] { 10, 10, 10, 10, 10 })]
    public void Finish_all_target_hits_the_listed_units_nearest_first_up_to_its_penetration(int penetration, double[] taken)
    {
        // All five stand within the radar's 0.5 range but are spawned out of order, so hitting in
        // spawn order would fail. A penetration of 2 reaches those at 0.1 and 0.2; a penetration
        // of 0 sets no limit.
        var units = new[] { _world.Spawn("Target", 0.3f), _world.Spawn("Target", 0.1f), _world.Spawn("Target", 0.4f), _world.Spawn("Target", 0.2f), _world.Spawn("Target", 0.45f) };
        var projectile = Fire(ProjectileTargetStrategy.FinishAllTarget, Shot(penetration: penetration), Vector2.Zero);

        projectile.Explode();

        var byDistance = units.OrderBy(u => u.GetPosition().X).ToArray();
        Assert.Equal(taken, Taken(byDistance));
        Assert.False(projectile.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_contact_projectile_of_penetration_3_explodes_on_the_third_unit_it_meets()
    {
        var units = Row(5, spacing: 1f);
        // The shot is aimed at 10, beyond the whole row, so it is the third contact that ends it
        // and not its arrival. Units four and five stay unhurt.
        var projectile = Fire(ProjectileTargetStrategy.ColliderEnter, Shot(speed: 100f, more: d => d.FlyConfigure!.StopAtTarget = false, penetration: 3), new Vector2(10f, 0f));

        _world.Seconds(2f);

        Assert.Equal(new double[] { 10, 10, 10, 0, 0 }, Taken(units));
        Assert.False(projectile.IsRunning);
    }

    [Fact]
    public void A_single_target_shot_whose_target_died_in_flight_hits_nobody_but_still_explodes()
    {
        var frail = _world.Spawn("Frail", 3f);
        // Only 0.2 from the target and so inside the radar's range: a shot that looked for a
        // substitute would hit this unit.
        var bystander = _world.Spawn("Target", 3.2f);
        var projectile = Fire(ProjectileTargetStrategy.FinishOnlyTarget, Shot(more: d =>
        {
            d.CreateExplosion = true;
            d.ExplosionId = "Blast";
            // The blast deals zero damage, so anything the bystander receives could only come from
            // the shot itself.
            d.Explosion = new ExplosionData { DealCollisionDamage = true, CollisionDamage = Plain(0), LifeTime = 1f };
        }), frail.GetPosition(), frail);
        // One step puts the shot in flight before its target dies from 100 damage against 10
        // health.
        _world.Step();
        frail.TakeDamage(Plain(100).GetDealDamageRuntime(null, null, null, null));

        _world.Seconds(0.5f);

        Assert.Null(projectile.Param.Target);
        Assert.Equal(0, bystander.DamageReceive);
        // The blast may already have ended when it is looked for, so one that has dealt its damage
        // counts as well as one still running.
        Assert.Single(_world.Manager.Objects.OfType<Explosion>(), e => e.IsRunning || e.HasDealtCollisionDamage);
    }

    [Fact]
    public void A_shot_that_does_not_explode_at_its_flight_end_rests_there_until_its_lifetime()
    {
        var target = _world.Spawn("Target", 1f);
        var projectile = Fire(ProjectileTargetStrategy.FinishOnlyTarget, Shot(more: d =>
        {
            d.ExploseWhenFlyComplete = false;
            d.LifeTime = 1f;
        }), target.GetPosition(), target);

        // The flight of one unit takes 0.005 seconds, so for nearly all of this time the shot lies
        // at the target without hurting it.
        _world.Seconds(0.9f);
        Assert.True(projectile.IsRunning);
        Assert.Equal(new Vector3(target.GetPosition(), 0f), projectile.Transform.Position);
        Assert.Equal(0, target.DamageReceive);

        // At 1.1 seconds the lifetime has run out, and the damage held back until then is dealt as
        // the shot ends.
        _world.Seconds(0.2f);
        Assert.False(projectile.IsRunning);
        Assert.Equal(10, target.DamageReceive);
    }

    [Fact]
    public void A_destroy_delay_keeps_the_ended_shot_in_the_loop_doing_nothing_then_returns_it_once()
    {
        var target = _world.Spawn("Target", 1f);
        var projectile = Fire(ProjectileTargetStrategy.FinishOnlyTarget, Shot(), target.GetPosition(), target);
        projectile.DestroyDelay = 0.5f;

        // The hit comes almost at once, so the delay runs to about 0.5 seconds. The shot is still
        // active at 0.2 and 0.45 seconds and gone at 0.65.
        _world.Seconds(0.2f);
        Assert.True(projectile.IsLingering);
        Assert.True(projectile.SceneObject.ActiveSelf);
        _world.Seconds(0.25f);
        Assert.True(projectile.SceneObject.ActiveSelf);
        _world.Seconds(0.2f);

        Assert.False(projectile.SceneObject.ActiveSelf);
        Assert.Equal(10, target.DamageReceive);
        // A count of exactly one shows the shot went back to its pool once, not again on a later
        // frame.
        Assert.Equal(1, _world.Manager.GetProjectilePool(nameof(ProjectileTargetStrategy.FinishOnlyTarget)).InactiveCount);
    }

    /// <summary>
    /// Half the damage is kept per bounce, so the default 80 goes on as 40, 20 and 10.
    /// </summary>
    static ProjectileData Bouncing(int maxBounce, float range, bool canHitSame = false, double damage = 80) => Shot(damage, more: d =>
        d.Bounce = new BounceData { EnableBounce = true, MaxBounceCount = maxBounce, BounceRange = range, DamageScalePerBounce = 0.5, CanHitSameTarget = canHitSame });

    [Theory]
    [InlineData(3, 5f, new double[] { 80, 40, 20, 10, 0 })]
    [InlineData(0, 5f, new double[] { 80, 0, 0, 0, 0 })]
    [InlineData(3, 0f, new double[] { 80, 0, 0, 0, 0 })]
    public void A_bounce_chain_halves_its_damage_per_bounce_up_to_its_count_within_its_range(int maxBounce, float range, double[] taken)
    {
        // Neighbours stand 1 apart, so a range of 5 always finds a next unit and three bounces
        // reach four of the five. With no bounces allowed, or a range of 0, only the first unit is
        // hit.
        var units = Row(5, spacing: 1f);
        var projectile = Fire(ProjectileTargetStrategy.FinishOnlyTarget, Bouncing(maxBounce, range), units[0].GetPosition(), units[0]);

        _world.Seconds(3f);

        Assert.Equal(taken, Taken(units));
        Assert.False(projectile.IsRunning);
    }

    [Theory]
    [InlineData(true, new double[] { 80 + 20, 40 + 10 })]
    [InlineData(false, new double[] { 80, 40 })]
    public void A_chain_that_may_hit_again_goes_back_and_forth_and_one_that_may_not_ends_when_all_are_hit(bool canHitSame, double[] taken)
    {
        // With repeats allowed, three bounces give 80, 40, 20 and 10 in turn: 100 for the first
        // unit and 50 for the second. Without them the chain stops after one bounce, as no unhit
        // unit is left.
        var units = Row(2, spacing: 1f);
        Fire(ProjectileTargetStrategy.FinishOnlyTarget, Bouncing(3, 5f, canHitSame), units[0].GetPosition(), units[0]);

        _world.Seconds(3f);

        Assert.Equal(taken, Taken(units));
    }

    [Fact]
    public void Each_bounce_links_the_last_target_to_the_next_and_the_link_hits_the_next_as_it_forms()
    {
        _world.LinkEffect("Arc");
        var units = Row(3, spacing: 1f);
        // The shot itself deals nothing, so all damage seen comes from the links. Their interval
        // of 10 seconds is longer than the test runs, which leaves only the 3 dealt as each link
        // forms.
        var data = Bouncing(2, 5f, damage: 0);
        data.Bounce!.ChainLink = new BounceChainLinkData
        {
            EnableChainLink = true,
            ChainLinkEffectId = "Arc",
            KeepPreviousLinks = false,
            ChainLinkDuration = 5f,
            EnableDealDamageWhileLinked = true,
            ApplyDealDamageOnCreate = true,
            DealDamageInterval = 10f,
            DealDamage = Plain(3),
        };
        var projectile = Fire(ProjectileTargetStrategy.FinishOnlyTarget, data, units[0].GetPosition(), units[0]);
        var links = new List<(Unit? From, Unit? To)>();

        for (int i = 0; i < 120 && projectile.IsRunning; i++)
        {
            _world.Step();
            // The pattern matches only when exactly one link exists, as previous links are not
            // kept. A link is noted when its end unit differs from the last one noted, so a link
            // that lasts many steps is listed once.
            if (projectile.BounceChainLinks is [VisualEffectChainLinkObject link] && (links.Count == 0 || links[^1].To != link.EndUnit))
                links.Add((link.StartUnit, link.EndUnit));
        }

        Assert.Equal([(units[0], units[1]), (units[1], units[2])], links);
        Assert.Equal(new double[] { 0, 3, 3 }, Taken(units));
        // The last link's 5 seconds outlive the projectile, so it is still running while the
        // earlier one is not.
        Assert.Single(_world.Shown<VisualEffectChainLinkObject>(), l => l.IsRunning);
    }

    /// <summary>
    /// The slower speed and StopAtTarget being off keep the shot in flight when its split time of
    /// 0.1 seconds comes.
    /// </summary>
    static ProjectileData Splitting(int childCount, int maxGeneration = 1) => Shot(100, speed: 20f, more: d =>
    {
        d.FlyConfigure!.StopAtTarget = false;
        d.Split = new SplitData { EnableSplit = true, SplitAfterTime = 0.1f, ChildCount = childCount, SpreadAngle = 45f, MaxSplitGeneration = maxGeneration, DamageScalePerGeneration = 0.5 };
    });

    List<Projectile> Running() => _world.Manager.Objects.OfType<Projectile>().Where(p => p.IsRunning).ToList();

    /// <summary>
    /// Three children spread over 45 degrees stand 22.5 apart, centred on the parent's direction. A
    /// single child flies straight on, and a count of 0 still gives one.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -22.5f, 0f, 22.5f })]
    [InlineData(1, new[] { 0f })]
    [InlineData(0, new[] { 0f })]
    public void A_time_split_replaces_the_shot_by_a_fan_of_children_around_its_direction(int childCount, float[] angles)
    {
        var parent = Fire(ProjectileTargetStrategy.FinishOnlyTarget, Splitting(childCount), new Vector2(0f, 10f));

        _world.Seconds(0.15f);

        var children = Running();
        Assert.DoesNotContain(parent, children);
        // The parent flies straight up, at 90 degrees, so taking 90 away leaves each child's
        // offset. Sorting makes the check independent of the order in which children are made.
        Assert.Equal(angles, children.Select(c => MathF.Round(AngleOf(c.Param.Direction) - 90f, 3)).OrderBy(a => a).ToArray());
        Assert.All(children, c => Assert.Equal((1, 5f), (c.SplitGeneration, Vector2.Distance(c.Param.StartPos, c.Param.TargetPos))));
    }

    [Fact]
    public void Children_split_again_up_to_the_generation_limit_and_grandchildren_deal_a_quarter()
    {
        var parent = Fire(ProjectileTargetStrategy.FinishOnlyTarget, Splitting(2, maxGeneration: 2), new Vector2(10f, 0f));

        // Two splits of 0.1 seconds fit well within this time, giving 2 and then 4 shots; the
        // generation limit of 2 prevents a third.
        _world.Seconds(0.5f);

        var grandchildren = Running();
        Assert.Equal(4, grandchildren.Count);
        Assert.All(grandchildren, g => Assert.Equal(2, g.SplitGeneration));
        var target = _world.Spawn("Target", 5f, 5f);
        // The target is handed over directly, so the damage can be read without waiting for a hit:
        // 100 halved twice is 25.
        grandchildren[0].Param.Target = target;
        grandchildren[0].Explode();
        Assert.Equal(25, target.DamageReceive, 6);
    }
}
