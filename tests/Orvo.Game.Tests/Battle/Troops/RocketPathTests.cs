/*
 * Checks the geometry of a rocket's drop path in two stages: seeded control points between a start
 * and an end, then a spline polyline through such points with its cumulative lengths. The path
 * tests get their movers from carriers in a quieted TroopBattle, while the spline test calls
 * static methods on a hand-made list. A seed fixes the wave, so the tests compare whole point
 * lists and not single coordinates.
 */
using Orvo.Game.Battle.Flow;
using State = Orvo.Game.Battle.Flow.ProjectileCarrierController.State;

namespace Orvo.Game.Tests.Battle.Troops;

public sealed class RocketPathTests
{
    /// <summary>
    /// The mover is read after the change to Drop, because the cast relies on that state having put
    /// a RocketDropMoving on the carrier.
    /// </summary>
    static RocketDropMoving Flight(TroopBattle battle)
    {
        var rocket = battle.Carrier(Vector2.Zero, TroopTemplates.RocketId);
        rocket.ChangeState(State.Drop, new ProjectileCarrierDropMoving.Param());
        return (RocketDropMoving)rocket.ProjectileCarrierMoving!;
    }

    [Fact]
    public void One_seed_always_gives_one_wavy_path_and_another_seed_another()
    {
        using var battle = new TroopBattle().Quiet();
        var a = Flight(battle);
        var b = Flight(battle);
        a.Seed = b.Seed = 1234;
        var start = new Vector2(-2f, 1f);
        var end = new Vector2(2f, -1f);
        Assert.Equal(a.BuildControlPoints(start, end), b.BuildControlPoints(start, end));
        b.Seed = 99;
        Assert.NotEqual(a.BuildControlPoints(start, end), b.BuildControlPoints(start, end));
        var path = a.BuildControlPoints(start, end);
        Assert.Equal((22, new Vector3(start, 0f), new Vector3(end, 0f)), (path.Count, path[0], path[^1]));
        // The subtracted term is the straight line from start to end: y is 1 at x = -2 and -1 at x
        // = 2. At least one point must lie over 0.2 off it, so a straight path fails.
        Assert.Contains(path, p => Math.Abs(p.Y - (1f - (p.X + 2f) / 2f)) > 0.2f);
    }

    [Fact]
    public void Two_rockets_of_one_frame_fly_different_paths()
    {
        using var battle = new TroopBattle().Quiet();
        var start = new Vector2(-2f, 1f);
        var end = new Vector2(2f, -1f);
        Assert.NotEqual(Flight(battle).BuildControlPoints(start, end), Flight(battle).BuildControlPoints(start, end));
    }

    [Fact]
    public void The_spline_passes_through_every_control_point_and_ends_on_the_last()
    {
        var ctrl = new List<Vector3> { new(0f, 0f, 0f), new(1f, 1f, 0f), new(2f, -1f, 0f), new(3f, 0.5f, 0f), new(4f, 0f, 0f) };
        var line = RocketDropMoving.BuildSplinePolyline(ctrl, 8);
        Assert.All(ctrl, c => Assert.Contains(line, p => Vector3.Distance(p, c) < 1e-5f));
        Assert.Equal(ctrl[^1], line[^1]);
        // Five control points make four segments of 8 steps, plus the starting point: 33 points.
        Assert.Equal(4 * 8 + 1, line.Length);
        var (cum, total) = RocketDropMoving.BuildCumLengths(line);
        Assert.Equal((0f, total), (cum[0], cum[^1]));
    }
}
