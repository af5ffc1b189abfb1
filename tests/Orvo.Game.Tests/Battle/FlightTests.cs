/*
 * Checks the projectile flights: how far each moves its body in a step, when it completes and
 * where the body ends. Fly hooks up the completion counter and starts a flight from where the body
 * stands, UpdateDt advances it by hand, and At and _completions are read back. The flights move
 * the one shared _body, so a test that starts a second flight first puts the body back. The
 * BattleWorld supplies units and is not stepped here.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Tests.Battle;

public sealed class FlightTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly BattleWorld _world = new();
    readonly Transform _body;
    /// <summary>
    /// Counts calls of OnComplete rather than completed flights, so a flight that reports twice
    /// shows up. It starts at zero for each test case because xUnit makes a new instance.
    /// </summary>
    int _completions;

    public FlightTests()
    {
        _body = new SceneObject("Body").Transform;
        _world.UnitTemplate("Target", hp: 100);
    }

    public void Dispose() => _world.Dispose();

    Vector2 At => new(_body.Position.X, _body.Position.Y);

    /// <summary>
    /// The start point is the body's position at the time of the call, so a test that wants another
    /// origin must move the body first. The concrete type is returned so that callers can read
    /// members such as CurrentPhase or PeakPos.
    /// </summary>
    T Fly<T>(T fly, FlyConfigure configure, Vector2 direction, Vector2 targetPos, Unit? target = null) where T : ProjectileFly
    {
        fly.OnComplete = () => _completions++;
        fly.Start(configure, new FlyTargetParam(target, At, direction, targetPos));
        return fly;
    }

    /// Steps until the flight completes; the number of the completing step, or -1 within the limit.
    static int StepsToComplete(ProjectileFly fly, int limit = 2000)
    {
        // Counts the steps of this call alone; a caller that has already stepped the flight must
        // add those itself.
        for (int i = 1; i <= limit; i++)
        {
            fly.UpdateDt(Dt);
            if (fly.IsComplete)
                return i;
        }
        return -1;
    }

    [Fact]
    public void A_straight_flight_completes_on_the_sixth_step_exactly_on_a_target_0_9_ahead()
    {
        // The default speed covers 1/6 of a unit per step. Five steps reach 0.833 and a sixth
        // would reach 1.0, past the target, so the last step has to be cut short to end on 0.9.
        var fly = Fly(new StraightFly(_body), new FlyConfigure { StopAtTarget = true }, Vector2.UnitX, new Vector2(0.9f, 0f));

        fly.UpdateDt(Dt);
        Assert.Equal(1f / 6f, At.X, 5);
        Assert.Equal(6, 1 + StepsToComplete(fly));
        Assert.Equal(new Vector2(0.9f, 0f), At);
        fly.UpdateDt(Dt);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_straight_flight_without_a_direction_completes_at_once_on_its_target_when_it_stops_there()
    {
        var fly = Fly(new StraightFly(_body), new FlyConfigure { StopAtTarget = true }, Vector2.Zero, new Vector2(3f, 1f));
        fly.UpdateDt(Dt);
        Assert.Equal((true, new Vector2(3f, 1f)), (fly.IsComplete, At));
    }

    [Fact]
    public void A_straight_flight_leaving_stopping_bounds_ends_clamped_on_their_edge()
    {
        var fly = Fly(new StraightFly(_body), new FlyConfigure(), Vector2.UnitX, Vector2.Zero);
        // The right edge lies at -1 + 1.1 = 0.1, and the first step would reach 0.167, so the
        // flight ends there on step one.
        fly.SetBounds(new Rect(-1f, -1f, 1.1f, 2f), stopWhenHitBounds: true);

        Assert.Equal(1, StepsToComplete(fly));
        Assert.Equal(new Vector2(0.1f, 0f), At, new Vector2Comparer(0.00001f));
    }

    [Fact]
    public void Lock_y_moves_along_x_only_and_lock_x_along_y_only()
    {
        // A tenth of a second is worth one unit. The body moves that whole unit along the free
        // axis, not 0.6 of it, so locking an axis keeps the sign of the direction but does not
        // slow the flight.
        Fly(new StraightLockYFly(_body), new FlyConfigure(), new Vector2(0.6f, 0.8f), new Vector2(5f, 5f)).UpdateDt(0.1f);
        Assert.Equal(new Vector2(1f, 0f), At);

        _body.Position = Vector3.Zero;
        var lockX = Fly(new StraightLockXFly(_body), new FlyConfigure(), new Vector2(0.6f, -0.8f), new Vector2(0.3f, -5f));
        lockX.UpdateDt(0.1f);
        Assert.Equal(new Vector2(0f, -1f), At);

        // Within one step of its target point it lands on it, whatever the locked axis.
        _body.Position = Vector3.Zero;
        // The same flight object is started again. Its target is now about 0.58 away, less than
        // the one unit of this step; before, it was about 5 away.
        lockX.Start(new FlyConfigure(), new FlyTargetParam(null, At, new Vector2(0.6f, -0.8f), new Vector2(0.3f, -0.5f)));
        lockX.UpdateDt(0.1f);
        Assert.Equal((true, new Vector2(0.3f, -0.5f)), (lockX.IsComplete, At));
    }

    [Fact]
    public void A_homing_flight_moves_its_unscaled_speed_and_completes_once_within_a_tenth_of_its_target()
    {
        var target = _world.Spawn("Target", 2f);
        var fly = Fly(new HomingFly(_body), new FlyConfigure { Speed = 5f }, Vector2.UnitX, Vector2.Zero, target);

        fly.UpdateDt(0.1f);
        Assert.Equal(0.5f, At.X, 4);
        // 1.5 units remain and the last 0.1 need not be flown: 1.4 at 5/60 per step is 16.8, hence
        // 17 steps.
        int steps = StepsToComplete(fly);
        Assert.InRange(Vector2.Distance(At, target.GetPosition()), 0f, 0.1f);
        Assert.Equal(17, steps);
        fly.UpdateDt(Dt);
        fly.UpdateDt(Dt);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_homing_flight_whose_target_is_dead_completes_at_once()
    {
        var target = _world.Spawn("Target", 2f);
        var fly = Fly(new HomingFly(_body), new FlyConfigure { Speed = 5f }, Vector2.UnitX, Vector2.Zero, target);
        // 1000 damage against the template's 100 hit points kills the target after the flight has
        // started but before its first step.
        target.TakeDamage(BattleKit.Plain(1000).GetDealDamageRuntime(null, null, null, null));

        fly.UpdateDt(Dt);
        Assert.Equal((1, Vector2.Zero), (_completions, At));
    }

    [Fact]
    public void A_boomerang_turns_beyond_its_target_waits_spinning_the_same_way_and_shows_its_weapon_once_back()
    {
        var shown = new List<bool>();
        var fly = new BoomerangFly(_body) { OnEnableSpawner = shown.Add };
        // The peak is the target's distance plus the extra, 3 + 2 = 5. DisableSpawner makes the
        // start itself report false, before any step.
        Fly(fly, new FlyConfigure { Speed = 200f, BoomerangExtraDistance = 2f, BoomerangWaitAtPeak = 0.5f, DisableSpawner = true },
            Vector2.UnitX, new Vector2(3f, 0f));
        Assert.Equal([false], shown);

        // 5 units out at 10 units per second: half a second, then half a second of waiting at the peak.
        float maxX = 0f;
        int steps = 0;
        // The step limit keeps a flight that never reaches its peak from hanging the test; the
        // assertions after the loop then fail instead.
        while (!fly.IsWaitingAtPeak && steps++ < 100)
        {
            fly.UpdateDt(Dt);
            maxX = MathF.Max(maxX, At.X);
        }
        Assert.Equal(new Vector2(5f, 0f), fly.PeakPos);
        Assert.Equal(5f, At.X, 4);
        float spinBefore = _body.Rotation.Z;
        // 29 steps are 0.483 seconds, just inside the wait of 0.5, so the body must still be at
        // the peak.
        for (int i = 0; i < 29; i++)
            fly.UpdateDt(Dt);
        Assert.True(fly.IsWaitingAtPeak);
        Assert.Equal(1f, fly.SpinDir);
        Assert.Equal(5f, At.X, 4);

        int back = StepsToComplete(fly);
        // What is left of the wait takes a step or so and the 5 units home take 30, with some room
        // for rounding.
        Assert.InRange(back, 30, 34);
        Assert.Equal(Vector2.Zero, At);
        Assert.Equal([false, true], shown);
        Assert.Equal(1, _completions);
        Assert.NotEqual(spinBefore, _body.Rotation.Z);
    }

    /// <summary>
    /// Half of the path takes half a second. In the last case the slow second after the apex covers
    /// only 0.2 of the path, and the remaining 0.3 runs at full rate: 0.5 + 1 + 0.3 = 1.8 seconds.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 0.5, 1.0)]
    [InlineData(12f, 0f, 0f, 0.5, 1.0)]
    [InlineData(4f, 1f, 0.2f, 0.5, 1.8)]
    public void An_arc_of_speed_20_reaches_its_apex_and_lands_at_fixed_times_whatever_its_length(float distance, float slow,
        float slowSpeed, double apexSeconds, double landSeconds)
    {
        var end = new Vector2(distance, 1f);
        var fly = Fly(new ArcFly(_body), new FlyConfigure { Type = ProjectileFlyType.Arc, Speed = 20f, ArcSlowDuration = slow, ArcSlowPercentSpeed = slowSpeed },
            Vector2.UnitX, end);
        int apexStep = -1, landStep = -1;
        for (int i = 1; i <= 200 && landStep < 0; i++)
        {
            fly.UpdateDt(Dt);
            // A successful call uses the event up. Once the step is recorded the event is not
            // asked for again until the end of the test, which checks that no second one was
            // raised.
            if (apexStep < 0 && fly.TryConsumeApexEvent(out var apex))
            {
                apexStep = i;
                Assert.Equal(end * 0.5f + new Vector2(0f, 3f), apex);
            }
            if (fly.IsComplete)
                landStep = i;
        }

        // The tolerance of 0.02 is slightly more than one step of 0.0167, as both moments can only
        // be seen on a step.
        Assert.Equal(apexSeconds, apexStep * Dt, 0.02);
        Assert.Equal(landSeconds, landStep * Dt, 0.02);
        Assert.Equal(end, At);
        Assert.False(fly.TryConsumeApexEvent(out _));
    }

    [Fact]
    public void An_arc_that_crosses_its_apex_spends_the_rest_of_the_step_in_its_slow_part()
    {
        var fly = Fly(new ArcFly(_body), new FlyConfigure { Type = ProjectileFlyType.Arc, Speed = 20f, ArcSlowDuration = 1f, ArcSlowPercentSpeed = 0.2f },
            Vector2.UnitX, new Vector2(4f, 0f));
        // Half a second reaches the apex and the other 0.25 counts at 0.2, giving a progress of
        // 0.55. That puts x at 4 * 0.55 = 2.2 and the height at 4 * 3 * 0.55 * 0.45 = 2.97.
        fly.UpdateDt(0.75f);
        Assert.Equal(0.5f + 0.25f * 0.2f, fly.Progress, 5);
        Assert.Equal(new Vector2(2.2f, 2.97f), At, new Vector2Comparer(0.0005f));
    }

    [Fact]
    public void An_arc_following_its_target_bends_toward_it_and_dives_where_it_was_when_the_dive_began()
    {
        var target = _world.Spawn("Target", 4f);
        var fly = Fly(new ArcFollowTargetFly(_body), new FlyConfigure { Type = ProjectileFlyType.ArcFollowTarget, Speed = 20f },
            Vector2.UnitX, new Vector2(4f, 0f), target);

        // The step that crosses the apex drops its spare time.
        fly.UpdateDt(0.4f);
        // Moved while the flight is still rising, so the apex shifts to half of 8 and not half of
        // the first 4.
        target.Transform.Position = new Vector3(8f, 0f, 0f);
        fly.UpdateDt(0.2f);
        Assert.Equal(ArcFollowTargetFly.Phase.SlowAtPeak, fly.CurrentPhase);
        Assert.True(fly.TryConsumeApexEvent(out var apex));
        Assert.Equal(new Vector2(4f, 3f), apex);
        // This step must come before the target moves to 12: the landing at 8 shows that the dive
        // point was fixed by then.
        fly.UpdateDt(Dt);
        target.Transform.Position = new Vector3(12f, 0f, 0f);

        Assert.InRange(StepsToComplete(fly), 25, 35);
        Assert.Equal(new Vector2(8f, 0f), At);
    }

    [Fact]
    public void An_arc_then_straight_lobs_to_its_point_then_flies_its_given_way_for_good()
    {
        var fly = Fly(new ArcThenStraightFly(_body), new FlyConfigure { Type = ProjectileFlyType.ArcThenStraight, Speed = 200f, ArcContinueDirect = Vector2.UnitX },
            Vector2.UnitX, new Vector2(-3f, 4f));

        // 5 units at 10 units per second.
        fly.UpdateDt(0.25f);
        fly.UpdateDt(0.25f);
        Assert.Equal(ArcThenStraightFly.Phase.Straight, fly.CurrentPhase);
        Assert.Equal(new Vector2(-3f, 4f), At, new Vector2Comparer(0.0005f));
        // Another second at 10 units per second along x takes the body from -3 to 7, with its
        // height unchanged.
        for (int i = 0; i < 60; i++)
            fly.UpdateDt(Dt);

        Assert.Equal(new Vector2(7f, 4f), At, new Vector2Comparer(0.01f));
        Assert.False(fly.IsComplete);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void An_idle_flight_stays_put_and_never_completes()
    {
        _body.Position = new Vector3(2f, 1f, 0f);
        var fly = Fly(new ProjectileFlyIdle(_body), new FlyConfigure { Speed = 5f }, Vector2.UnitX, new Vector2(9f, 9f));
        Assert.Equal(-1, StepsToComplete(fly, limit: 120));
        Assert.Equal((new Vector2(2f, 1f), 0), (At, _completions));
    }

    [Fact]
    public void A_hit_scan_sits_on_its_weapon_while_there_is_a_target_and_completes_on_every_step_once_its_owner_is_dead()
    {
        var owner = _world.Loose("Owner");
        owner.Transform.Position = new Vector3(1f, 2f, 0f);
        var weapon = BattleWorld.WeaponOn(owner);
        var radar = new SceneObject("Radar").AddComponent<Orvo.Game.Battle.Engine.Radars.RadarScanner>();
        radar.LstTargetTeam.Add("Red");
        radar.SetRange(10f);
        weapon.Radar = radar;
        var target = _world.Loose("Target", team: "Red");
        target.Transform.Position = new Vector3(1f, 5f, 0f);
        radar.AddTarget(target);

        // No target is handed to the flight; it finds one through the weapon's radar, where the
        // unit 3 units away is within the range of 10.
        var fly = Fly(new HitScanFly(_body, weapon), new FlyConfigure(), Vector2.UnitX, Vector2.Zero);
        fly.UpdateDt(Dt);
        Assert.Equal((new Vector2(1f, 2f), false), (At, fly.IsComplete));
        Assert.Same(weapon, fly.Weapon);

        BattleWorld.Hit(owner, BattleWorld.Impact(addValue: 100_000), null);
        // Two steps give two completions, whereas the homing flight above reports one however
        // often it is stepped. A handler of this flight must bear repeated calls.
        fly.UpdateDt(Dt);
        fly.UpdateDt(Dt);
        Assert.True(fly.IsComplete);
        Assert.Equal(2, _completions);
    }
}


/// <summary>
/// Compares each axis on its own, with the tolerance included, so two points can be equal while
/// their distance is slightly larger than it.
/// </summary>
sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    /// <summary>
    /// Equal values must share a hash code, and points within a tolerance can form chains of
    /// neighbours, so only a constant keeps that rule.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
