/*
 * Checks the pipe that brings energy carriers to the hero, first as layout data for a range of
 * grid sizes, then in a long battle. The battle test fills the board, keeps hero and enemies
 * alive, and inspects the bag and the active carriers after each frame. Its counters show at the
 * end that the situations under test really occurred.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

public sealed class GreenPipeTests
{
    [Fact]
    public void At_every_grid_size_the_pipe_runs_from_under_the_catch_line_toward_the_hero()
    {
        for (int rows = BattleLayoutProfiles.SmallestSize; rows <= BattleLayoutProfiles.LargestSize; rows++)
        {
            // Rows go up while columns go down, so each side length is met once without trying all
            // pairs: with sizes from 5 to 9, 6 rows go with 8 columns.
            var entry = BattleLayoutProfiles.For(rows, BattleLayoutProfiles.LargestSize + BattleLayoutProfiles.SmallestSize - rows);
            var points = entry.GreenPipe.PointLocalPositions;
            Assert.True(points.Count >= 2);
            Assert.True(points[0].Y < entry.PullInArea.LineLocalPosition.Y, "the mouth lies under the catch line");
            Assert.True(points[^1].X < points[0].X, "the pipe runs toward the hero at the left");
        }
    }

    [Fact]
    public void A_long_stage_three_battle_on_a_full_board_never_reserves_past_the_bag_and_carriers_ride_the_pipe()
    {
        using var scene = new BattleScene("3");
        var driver = scene.Driver;
        scene.FillNineByNineBoard(BlockUnitType.PathPipeCross);
        // Cross pipes power all nine weapons, which out-produce the hero; its enemies stay, so the battle
        // goes on and the bag fills.
        scene.Hero.Unit!.Invulnerable = true;
        scene.Play();
        driver.EnemySpawner!.Spawn(driver.GameConfig!.Waves[^1].EnemyTurns);
        scene.Host.StepSeconds(6f);
        // Spawning stops before the enemies are marked, since one that appeared later would miss
        // the mark and could be killed.
        driver.EnemySpawner.Stop();
        foreach (var enemy in Orvo.Game.Battle.Engine.ZkObjectManager.Instance!.GetUnitsByTeam("Red"))
            enemy.Invulnerable = true;
        var bag = driver.CurrentProjectileBag!;
        var pipe = driver.Map!.GreenPipe!.Points;
        var pool = (EnergyProjectileCarrierPool)driver.EnergyPuzzleV2!.CarrierPool!;
        int inPipe = 0, heldAtMouth = 0;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            scene.Host.StepFrame();
            // Ammunition on its way already holds a place. With room for 10, 8 in the bag and 2 in
            // transit make it full, and one more reservation would break the limit.
            Assert.InRange(bag.AmmoCount + bag.InTransitCount, 0, bag.MaxVisibleProjectiles);
            int waiting = 0;
            foreach (var carrier in pool.Active)
            {
                if (carrier.State == EnergyProjectileCarrierView.MoveState.GreenPipe)
                {
                    inPipe++;
                    // A projectile carrier needs a reserved place before it enters the pipe;
                    // carriers with another output, or with no payload, may travel without one.
                    Assert.True(carrier.HasIncomingSlot || carrier.Payload?.OutputType != EnergyWeaponOutputType.Projectile);
                    Assert.True(DistanceToPath(carrier.Transform.Position, pipe) < 0.01f, "inside the pipe a carrier keeps to its path");
                }
                else if (carrier.State == EnergyProjectileCarrierView.MoveState.PullIn && !carrier.HasIncomingSlot
                    && Vector3.DistanceSquared(carrier.Transform.Position, pipe[0].Position) < 0.001f)
                {
                    // Counts carriers that stand still for want of a place: being pulled in,
                    // without a slot, and within about 0.03 units of the pipe's first point.
                    waiting++;
                }
            }
            // The line at the mouth is bounded, so carriers never heap up there however long the battle lasts.
            Assert.InRange(waiting, 0, pool.MaxWaitingAtMouth);
            // Summed over frames, so one carrier waiting for 50 frames adds 50; it shows that
            // waiting happened, not how many waited.
            heldAtMouth += waiting;
        }
        Assert.True(inPipe > 0, "carriers travel the pipe");
        Assert.True(heldAtMouth > 0, "a full bag holds carriers at the mouth");
        Assert.Equal(GameState.Battle, driver.State);
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// Finds the nearest point on each segment and keeps the smallest distance. The clamp holds
    /// that point between the ends: for a segment from (0,0) to (2,0) and p at (3,1), t is 1.5,
    /// becomes 1, and the distance is about 1.41. The small floor avoids dividing by zero when two
    /// points coincide. A path of fewer than two points yields float.MaxValue.
    /// </summary>
    static float DistanceToPath(Vector3 p, IReadOnlyList<Orvo.Engine.Objects.Transform> path)
    {
        float best = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1].Position;
            var ab = path[i].Position - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / Math.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            best = Math.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }
}
