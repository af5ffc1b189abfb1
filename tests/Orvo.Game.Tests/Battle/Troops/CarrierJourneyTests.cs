/*
 * Records where a carrier is after each frame and cuts that record into legs at its state changes.
 * Journey builds the legs by stepping the battle until the carrier's unit goes inactive, and
 * Passes checks a leg's trail against the points it must touch. The test spawns one carrier, then
 * compares states, strategies, joins between legs and the item stored at the end.
 */
using Orvo.Game.Battle.Flow;
using State = Orvo.Game.Battle.Flow.ProjectileCarrierController.State;

namespace Orvo.Game.Tests.Battle.Troops;

/// One carrier followed frame by frame from its spawner to the bag, leg by leg: each state's strategy, the
/// points its leg must pass in order, and where the leg ends.
public sealed class CarrierJourneyTests
{
    sealed record Leg(State State, Type Strategy, List<Vector3> Trail);

    static List<Leg> Journey(TroopBattle battle, ProjectileCarrierController carrier)
    {
        // The first leg is added by hand, because the handler below hears only of later changes.
        var legs = new List<Leg> { new(carrier.CurState, carrier.ProjectileCarrierMoving!.GetType(), [carrier.Transform.Position]) };
        // Reads the strategy and position during the event, so the carrier must have its new
        // strategy in place before raising it.
        carrier.OnStateChanged += state => legs.Add(new(state, carrier.ProjectileCarrierMoving!.GetType(), [carrier.Transform.Position]));
        var unit = carrier.Unit!;
        for (int i = 0; i < 2000 && unit.SceneObject.ActiveInHierarchy; i++)
        {
            battle.Host.StepFrame();
            // A state change happens inside StepFrame, so that frame's position goes to the new
            // leg and the old trail stops one frame short of the join.
            legs[^1].Trail.Add(unit.Transform.Position);
        }
        Assert.False(unit.SceneObject.ActiveInHierarchy, "the carrier never landed");
        return legs;
    }

    /// Asserts the trail comes within a hair of each point, in order.
    static void Passes(IEnumerable<Vector2> points, List<Vector3> trail, string leg)
    {
        int from = 0;
        foreach (var point in points)
        {
            int hit = trail.FindIndex(from, p => Vector2.Distance(new Vector2(p.X, p.Y), point) < 1e-3f);
            Assert.True(hit >= 0, $"{leg} leg misses {point} after step {from}");
            // The next search starts at this same step and not after it, so two points that
            // coincide can share a frame.
            from = hit;
        }
    }

    [Fact]
    public void A_carrier_walks_its_path_drops_into_the_pipe_mouth_rides_the_pipe_and_lands_on_the_bag()
    {
        using var battle = new TroopBattle().Quiet();
        var path = battle.Fixture.Path!;
        var carrier = (ProjectileCarrierController)battle.Driver.ProjectileCarrierSpawner!.SpawnCarrier(path)!.Controller!;
        var pipe = battle.Map.GreenPipe!.GetLstPoints().Select(p => new Vector2(p.Position.X, p.Position.Y)).ToList();
        int stored = 0, last = battle.Bag.AmmoCount;
        // Counts rises only, so an item fired from the bag does not count as stored. The right
        // side is evaluated with the old last before either variable is assigned.
        battle.Bag.OnAmmoChanged += count => (stored, last) = (stored + (count > last ? 1 : 0), count);
        var legs = Journey(battle, carrier);

        Assert.Equal(
            [(State.PuzzleGrid, typeof(ProjectileCarrierInPuzzleMoving)), (State.Drop, typeof(ProjectileCarrierDropMoving)),
                (State.PullIn, typeof(ProjectileCarrierPullInMoving)), (State.InGreenPipe, typeof(ProjectileCarrierInGreenPipeMoving)),
                (State.PullOut, typeof(ProjectileCarrierPullOutMoving))],
            legs.Select(l => (l.State, l.Strategy)));
        var (grid, pullIn, inPipe, pullOut) = (legs[0].Trail, legs[2].Trail, legs[3].Trail, legs[4].Trail);
        // Into each piece's centre, out through its exit gate.
        Passes(path.LstNodes.SelectMany(n => new[] { n.Block!.BlockUnit!.GetCenterPosition(), n.Block.BlockUnit.GetGatePosition(n.ExitPoint) }), grid, "grid");
        // A leg ends where the next begins.
        Assert.True(battle.Map.PullInArea!.IsInArea(pullIn[0].X, pullIn[0].Y), "the drop ends outside the pull-in line");
        // Exact equality: the pull-in has to end on the pipe's first point, not near it.
        Assert.Equal(pipe[0], new Vector2(inPipe[0].X, inPipe[0].Y));
        // The frame that reaches the pipe's last point is recorded under the pull-out leg, so its
        // first position is appended here.
        Passes(pipe, [.. inPipe, pullOut[0]], "pipe");
        Assert.Equal(battle.Bag.GetProjectileCollectPosition(carrier.AmmoChannelId).Y, pullOut[^1].Y, 3);
        Assert.Equal(1, stored);
    }
}
