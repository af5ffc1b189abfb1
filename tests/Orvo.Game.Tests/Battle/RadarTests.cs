/*
 * Checks how the radars find, order and let go of units, on a small battle built fresh for each
 * test. BattleWorld supplies the unit templates, the clock and the manager that holds the radar
 * timers; the constructor registers a red "Target" with 100 hp and Dispose clears the world again.
 * Scanners are driven in two ways: with a period, where advancing the world's time makes the scan
 * happen, or with a period of 0, where the test calls Scan or AddTarget itself. The contact radar
 * is fed Enter and Exit by hand, and the grid radar gets its contacts from a collision grid that
 * is stepped by hand.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Tests.Battle;

public sealed class RadarTests : IDisposable
{
    readonly BattleWorld _world = new();

    public RadarTests() => _world.UnitTemplate("Target", team: "Red", hp: 100);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A period of 0 leaves scanning to the test, so nothing enters the list behind its back. The
    /// radar stands at the origin, which makes a unit's coordinates its offset from the radar.
    /// </summary>
    T Radar<T>(float range = 3f, float timeScan = 0f) where T : RadarScannerBase, new()
    {
        var radar = new SceneObject("Radar").AddComponent<T>();
        radar.TimeScan = timeScan;
        radar.LstTargetTeam.Add("Red");
        radar.SetRange(range);
        return radar;
    }

    /// <summary>
    /// AddTarget places a unit by its distance without a scan. Right and left are both 1 away, so
    /// right, added first, stays ahead of left; near is 0.5 away and goes to the front although it
    /// was added last.
    /// </summary>
    [Fact]
    public void Units_are_listed_nearest_first_and_the_first_of_equals_stays_ahead()
    {
        var radar = Radar<RadarScanner>();
        var right = _world.Spawn("Target", 1f);
        var left = _world.Spawn("Target", -1f);
        var near = _world.Spawn("Target", 0f, 0.5f);
        _world.Spawn("Target", 4f);

        radar.AddTarget(right);
        radar.AddTarget(left);
        radar.AddTarget(near);

        Assert.Equal([near, right, left], radar.LstTarget);
    }

    /// <summary>
    /// Scans fall at 0.5, 1.0, 1.5 and so on, and the waits end 0.05 s after one, so a late frame
    /// does not blur which scan saw which position.
    /// </summary>
    [Fact]
    public void A_timed_scanner_keeps_each_unit_where_it_entered_and_raises_its_arrival_once()
    {
        var radar = Radar<RadarScanner>(timeScan: 0.5f);
        var entered = new List<Unit>();
        radar.OnTargetEnter = entered.Add;
        var walker = _world.Spawn("Target", 2.5f);
        var sitter = _world.Spawn("Target", 1.5f);

        _world.Seconds(0.55f);
        // Walker is now nearer than sitter, yet two more scans neither reorder the list nor raise
        // it again, because it did not leave in between.
        walker.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _world.Seconds(1f);
        Assert.Equal([sitter, walker], radar.LstTarget);
        Assert.Equal(2, entered.Count);

        // At 5 walker is outside the range of 3, so one scan drops it. On its return it counts as
        // new: it is placed by its distance of 0.5, ahead of sitter at 1.5, and raises the third
        // arrival.
        walker.Transform.Position = new Vector3(5f, 0f, 0f);
        _world.Seconds(0.5f);
        walker.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _world.Seconds(0.5f);
        Assert.Equal([walker, sitter], radar.LstTarget);
        Assert.Equal(3, entered.Count);
    }

    // The radar's next scan, due that many seconds from now, lists the target, and no frame before it does.
    void AssertNextScanIn(float seconds, Radar radar, Unit target)
    {
        // The margin of 0.05 s on either side absorbs frame rounding. With 0.5 s the list is read
        // at 0.45 s and at 0.55 s, so the call takes 0.05 s more than the time asked for.
        _world.Seconds(seconds - 0.05f);
        Assert.DoesNotContain(target, radar.LstTarget);
        _world.Seconds(0.1f);
        Assert.Contains(target, radar.LstTarget);
    }

    /// <summary>
    /// The target comes into range at 0.3 s but must wait for the scan at 0.5 s, hence the 0.2 s
    /// below. A timer that stopped during the pause, or started again on some frame, would miss
    /// that moment.
    /// </summary>
    [Fact]
    public void A_timed_scanner_scans_on_through_a_pause_and_a_frame_without_its_turn_leaves_it_alone()
    {
        var radar = Radar<RadarScanner>(timeScan: 0.5f);
        var target = _world.Spawn("Target", 5f);
        _world.Manager.IsPause = true;

        _world.Seconds(0.3f);
        target.Transform.Position = new Vector3(1f, 0f, 0f);

        AssertNextScanIn(0.2f, radar, target);
    }

    /// <summary>
    /// Both radars are due in the same frame, and the first one's arrival callback switches off
    /// both while the timers are being worked through. This guards the timer loop against entries
    /// that vanish under it.
    /// </summary>
    [Fact]
    public void A_radar_switched_off_by_another_radars_scan_skips_that_scan_and_starts_a_fresh_period_when_back()
    {
        var first = Radar<RadarScanner>(timeScan: 0.5f);
        var second = Radar<RadarScanner>(timeScan: 0.5f);
        var target = _world.Spawn("Target", 1f);
        // Counts arrivals, which equal scans here as long as the one target has not been listed
        // before.
        int secondScans = 0;
        second.OnTargetEnter = _ => secondScans++;
        first.OnTargetEnter = _ =>
        {
            second.SceneObject.SetActive(false);
            // Off during its own scan too: the timers it leaves must not trip the rest of the frame.
            first.SceneObject.SetActive(false);
        };

        _world.Seconds(0.55f);
        Assert.Equal(0, secondScans);
        // Switching a radar off takes its timer out of the manager at once, so none is left to
        // fire for an inactive object.
        Assert.Equal(0, _world.Manager.RadarTimers.Count);

        // The period runs from this switch-on, not from the radar's creation, and the arrival is
        // then raised for the first time.
        second.SceneObject.SetActive(true);
        AssertNextScanIn(0.5f, second, target);
        Assert.Equal(1, secondScans);
        Assert.Equal(0, _world.Errors);
    }

    /// <summary>
    /// The scanner's period is not set here, so the waits of 0.55 s and 0.5 s rest on the
    /// component's default being 0.5 s. Changing that default breaks this test.
    /// </summary>
    [Fact]
    public void A_pooled_unit_respawned_again_and_again_keeps_one_timer_that_starts_at_each_spawn()
    {
        _world.UnitTemplate("Scout", team: "Blue", configure: unit =>
        {
            var radar = new SceneObject("Radar", unit.Transform).AddComponent<RadarScanner>();
            radar.LstTargetTeam.Add("Red");
            radar.SetRange(3f);
        });
        var target = _world.Spawn("Target", 1f);
        var scout = _world.Spawn("Scout");
        var radar = scout.SceneObject.GetComponentInChildren<RadarScanner>()!;
        _world.Seconds(0.55f);
        Assert.Equal([target], radar.LstTarget);
        // Taken as the baseline while the scout is in play, so a timer leaked by any respawn below
        // would show up as a higher count.
        int timers = _world.Manager.RadarTimers.Count;

        for (int i = 0; i < 3; i++)
        {
            _world.Manager.ReturnUnit(scout);
            // The pool must give back the very same scout, otherwise the radar held above would
            // belong to a unit no longer in play and the checks after the loop would prove
            // nothing.
            Assert.Same(scout, _world.Spawn("Scout"));
        }
        // The old target still stands in range, so an empty list shows that the return to the pool
        // cleared it and that no scan has run since the last spawn.
        Assert.Empty(radar.LstTarget);
        Assert.Equal(timers, _world.Manager.RadarTimers.Count);
        AssertNextScanIn(0.5f, radar, target);
    }

    /// <summary>
    /// One radar loses its manager after a scan and the other starts life without one. No further
    /// scans come: the first keeps the target it had, the second stays empty, and switching both
    /// off afterwards must cope with having no timer registry to leave.
    /// </summary>
    [Fact]
    public void A_radar_outliving_its_registry_or_made_without_one_keeps_its_list_and_logs_nothing()
    {
        var radar = Radar<RadarScanner>(timeScan: 0.5f);
        var target = _world.Spawn("Target", 1f);
        _world.Seconds(0.55f);
        SceneObject.Destroy(_world.Manager);
        _world.Step();
        var orphan = Radar<RadarScanner>(timeScan: 0.5f);

        _world.Seconds(1f);
        Assert.Equal([target], radar.LstTarget);
        Assert.Empty(orphan.LstTarget);
        radar.SceneObject.SetActive(false);
        orphan.SceneObject.SetActive(false);
        _world.Step();

        Assert.Equal(0, _world.Errors);
    }

    /// <summary>
    /// Two scans with two units in range give 2 x 2 = 4 arrivals, while the list holds 2 because
    /// each scan starts it over. The unit at 3.5 is visible, so distance alone keeps it out.
    /// </summary>
    [Fact]
    public void An_on_demand_scanner_rebuilds_its_list_and_raises_every_unit_on_every_scan()
    {
        var radar = Radar<RadarScanner>();
        int entered = 0;
        radar.OnTargetEnter = _ => entered++;
        _world.Spawn("Target", 1f);
        _world.Spawn("Target", 2f);
        _world.Spawn("Target", 3.5f).Invisible = false;

        radar.Scan();
        radar.Scan();

        Assert.Equal(2, radar.LstTarget.Count);
        Assert.Equal(4, entered);
    }

    /// <summary>
    /// Both units stand well within range, so only their state can exclude them: one is invisible,
    /// the other takes 1000 damage against 100 hp. The team "Nobody" has no units, and scanning for
    /// it must simply find none.
    /// </summary>
    [Fact]
    public void Dead_and_invisible_units_and_unknown_teams_are_never_listed()
    {
        var radar = Radar<RadarScanner>();
        radar.LstTargetTeam.Add("Nobody");
        var hidden = _world.Spawn("Target", 1f);
        hidden.Invisible = true;
        var dead = _world.Spawn("Target", 1f);
        dead.TakeDamage(BattleKit.Plain(1000).GetDealDamageRuntime(null, null, null, null));

        radar.Scan();

        Assert.Empty(radar.LstTarget);
    }

    /// <summary>
    /// The salt is added to the value passed in, not to the last result, or 50 calls could drift
    /// out of 3 ± 0.2. Asking for more than 10 distinct values rules out a salt drawn once and
    /// reused.
    /// </summary>
    [Fact]
    public void Each_set_range_draws_a_fresh_salt_within_its_spread()
    {
        var radar = Radar<RadarScanner>();
        radar.RangeSaltRandom = 0.2f;
        var ranges = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            radar.SetRange(3f);
            Assert.InRange(radar.Range, 2.8f, 3.2f);
            ranges.Add(radar.Range);
        }
        Assert.True(ranges.Count > 10);
    }

    [Fact]
    public void A_line_renderer_draws_the_range_as_a_closed_circle_in_its_owners_scale()
    {
        // The owner is drawn at twice its size, so a range of 3 is a local radius of 1.5.
        var owner = new SceneObject("Owner");
        owner.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var radar = owner.AddComponent<RadarScanner>();
        var look = new SceneObject("Range", owner.Transform);
        var circle = look.AddComponent<RadarLineRenderer>();
        circle.LineRenderer = look.AddComponent<Orvo.Engine.Rendering.LineRenderer>();
        circle.Segments = 4;
        // The renderer has to be attached before SetRange, since that call is what draws the
        // circle.
        radar.RadarRenderer = circle;

        radar.SetRange(3f);
        var line = circle.LineRenderer;
        Assert.Equal((true, false, 0.1f, 4), (line.Loop, line.UseWorldSpace, line.WidthMultiplier, line.PositionCount));
        // Four segments put points at 0, 90, 180 and 270 degrees. Loop joins the last to the
        // first, so no fifth point repeats the start; the small tolerance below covers the
        // rounding of sine and cosine.
        Vector3[] expected = [new(1.5f, 0f, 0f), new(0f, 1.5f, 0f), new(-1.5f, 0f, 0f), new(0f, -1.5f, 0f)];
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], line.GetPosition(i)) < 1e-4f, $"point {i} is {line.GetPosition(i)}");

        circle.Visible(false);
        Assert.False(look.ActiveSelf);
    }

    /// <summary>
    /// Half the length is 2 and half the width 0.5. After the quarter turn the length lies along y,
    /// so (0, 1.9) and (0.45, -1.95) are inside, while (1.9, 0) and (0.55, 0) fall outside the
    /// width.
    /// </summary>
    [Fact]
    public void A_rectangle_turned_a_quarter_measures_its_length_along_world_y()
    {
        var radar = Radar<RadarRectScanner>();
        radar.RectLength = 4f;
        radar.RectWidth = 1f;
        radar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var alongY = _world.Spawn("Target", 0f, 1.9f);
        _world.Spawn("Target", 1.9f, 0f);
        var edge = _world.Spawn("Target", 0.45f, -1.95f);
        _world.Spawn("Target", 0.55f, 0f);

        radar.Scan();

        // Sorted by falling y so that the check does not depend on the order in which the scanner
        // lists them.
        Assert.Equal([alongY, edge], radar.LstTarget.OrderBy(u => -u.GetPosition().Y));
    }

    /// <summary>
    /// The unit at x 0.9 is listed although it is 50 away in y; the one at x 1.1 misses the band of
    /// 1 despite being far closer.
    /// </summary>
    [Fact]
    public void An_x_band_ignores_y()
    {
        var radar = Radar<RadarXScanner>(range: 1f);
        var high = _world.Spawn("Target", 0.9f, 50f);
        _world.Spawn("Target", 1.1f, 0f);

        radar.Scan();

        Assert.Equal([high], radar.LstTarget);
    }

    /// <summary>
    /// Visibility is judged when the contact begins. Ghost is refused at Enter, a later Scan does
    /// not pick it up, and since it was not listed its Exit raises nothing; seen is reported once.
    /// </summary>
    [Fact]
    public void A_contact_radar_skips_a_unit_invisible_when_its_contact_began_even_once_it_shows()
    {
        var radar = new SceneObject("Contact").AddComponent<RadarCollider2D>();
        radar.LstTargetTeam.Add("Red");
        var ghost = _world.Spawn("Target", 0.5f);
        var seen = _world.Spawn("Target", 0.7f);
        ghost.Invisible = true;

        radar.Enter(ghost);
        radar.Enter(seen);
        ghost.Invisible = false;
        radar.Scan();
        Assert.Equal([seen], radar.LstTarget);

        var left = new List<Unit>();
        radar.OnTargetExit = left.Add;
        radar.Exit(seen);
        radar.Exit(ghost);
        Assert.Empty(radar.LstTarget);
        Assert.Equal([seen], left);
    }

    /// A unit of the pool with a circle of radius 0.5 that leads back to it.
    Unit WithCircle(float x)
    {
        var unit = _world.Spawn("Target", x);
        // A reused unit may still carry its body from an earlier life, and a second circle would
        // give it two contacts.
        if (unit.SceneObject.GetComponentInChildren<UnitCollider>() is null)
        {
            var body = new SceneObject("Body", unit.Transform);
            body.AddComponent<VxCircle2DObject>().Radius = 0.5f;
            body.AddComponent<UnitCollider>().Init(unit);
        }
        return unit;
    }

    [Fact]
    public void A_spatial_grid_radar_lists_the_units_its_circle_touches_and_lets_them_go_when_they_part()
    {
        var grid = new SceneObject("Grid").AddComponent<SpatialGridCollision>();
        grid.WorldMin = new SceneObject("Min").Transform;
        grid.WorldMin.Position = new Vector3(-10f, -10f, 0f);
        grid.WorldMax = new SceneObject("Max").Transform;
        grid.WorldMax.Position = new Vector3(10f, 10f, 0f);
        // An interval this long keeps the grid from stepping on its own during the test, leaving
        // each pass to the Step calls below.
        grid.Interval = 1000f;
        grid.InitGrid(true);
        var obj = new SceneObject("GridRadar");
        // Kept inactive while it is put together, so the radar wakes with its circle and team
        // already in place.
        obj.SetActive(false);
        var circle = obj.AddComponent<VxCircle2DObject>();
        var radar = obj.AddComponent<RadarSpatialGrid>();
        radar.SpObject = circle;
        radar.LstTargetTeam.Add("Red");
        radar.RangeSaltRandom = 0.5f;
        obj.SetActive(true);
        radar.SetRange(2f);
        // Exactly 2 in spite of a salt spread of 0.5: this radar passes the plain range to its
        // circle.
        Assert.Equal(2f, circle.Radius);
        var entered = new List<Unit>();
        var left = new List<Unit>();
        radar.OnTargetEnter = entered.Add;
        radar.OnTargetExit = left.Add;

        // Circles touch up to 2 + 0.5 = 2.5 apart, so 2.4 is a contact though the unit's centre is
        // beyond the range. Moving it to 3 parts them.
        var near = WithCircle(2.4f);
        var ghost = WithCircle(1f);
        ghost.Invisible = true;
        WithCircle(6f);
        grid.Step();
        Assert.Equal([near], radar.LstTarget);
        Assert.Equal([near], entered);

        near.Transform.Position = new Vector3(3f, 0f, 0f);
        grid.Step();
        Assert.Empty(radar.LstTarget);
        Assert.Equal([near], left);
    }
}
