/*
 * Checks the parts of a troop's road one at a time: spawning and cloning, the drop, the pipe, the
 * bag, the ground, and the special moves of bombs and rockets. Tests place a carrier where they
 * need it, force a state with ChangeState or wait for one with RunUntil, then read positions, bag
 * counts or active objects. Most call Quiet on the battle and count exact numbers of carriers; the
 * last one runs the battle without it for a minute.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Troops;
using State = Orvo.Game.Battle.Flow.ProjectileCarrierController.State;

namespace Orvo.Game.Tests.Battle.Troops;

public sealed class CarrierRoadTests
{
    static void Fill(ProjectileBagManager bag, int items)
    {
        for (int i = 0; i < items; i++)
            bag.AddProjectileAmmo(new ProjectileAmmoRuntime { AmmoChannelId = 9 });
    }

    [Theory]
    [InlineData(1, 0.35f, 0, 0)]
    [InlineData(5, 0.05f, 0, 1)]
    [InlineData(5, 0.1f, 1, 1)]
    [InlineData(5, 0.35f, 3, 1)]
    [InlineData(5, 0.45f, 4, 0)]
    public void Clone_jobs_release_copies_one_interval_apart(int count, float seconds, int copies, int jobsLeft)
    {
        using var battle = new TroopBattle().Quiet();
        var source = battle.Carrier(new Vector2(0f, 1f));
        var spawner = battle.Driver.ProjectileCarrierSpawner!;
        // The count includes the source, so 5 asks for four copies and 1 asks for none and leaves
        // no job behind.
        spawner.CloneCarrier(source.Unit, count, 2, new Vector3(-1f, 0f, 0f));
        // One long step must release all copies that fell due in it: at 0.1 seconds apart, 0.35
        // gives three and leaves the job open, and 0.45 gives the fourth and closes it.
        spawner.UpdateDt(seconds);
        Assert.Equal(copies + 1, battle.Carriers().Count);
        Assert.Equal(jobsLeft, spawner.Jobs.Count);
        Assert.All(battle.Carriers().Where(c => c != source), c => Assert.Equal(State.Drop, c.CurState));
    }

    [Fact]
    public void A_spawned_carrier_walks_its_path_then_drops_and_its_troops_follow_as_copies()
    {
        using var battle = new TroopBattle().Quiet();
        var path = battle.Fixture.Path!;
        var carrier = (ProjectileCarrierController)battle.Driver.ProjectileCarrierSpawner!.SpawnCarrier(path)!.Controller!;
        // Set while the carrier is still on its path; the copies appear only once it drops, so the
        // new number still counts.
        carrier.TotalTroops = 3;
        var start = path.LstNodes[0].Block!.BlockUnit!.GetCenterPosition();
        Assert.Equal(start, new Vector2(carrier.Transform.Position.X, carrier.Transform.Position.Y));
        Assert.Equal(State.PuzzleGrid, carrier.CurState);
        battle.Host.RunUntil(() => carrier.CurState == State.Drop, maxFrames: 120);
        // Three cells of 0.7 at 6 units a second.
        Assert.InRange(battle.Host.Clock.Time, 0.3, 10);
        // Three troops are the carrier and two copies, which take 0.2 seconds to release; the rest
        // is slack.
        battle.Host.StepSeconds(0.3f);
        Assert.Equal(3, battle.Carriers().Count);
    }

    [Fact]
    public void An_emptied_carrier_is_deleted_at_its_path_end_without_copies()
    {
        using var battle = new TroopBattle().Quiet();
        var unit = battle.Driver.ProjectileCarrierSpawner!.SpawnCarrier(battle.Fixture.Path)!;
        ((ProjectileCarrierController)unit.Controller!).TotalTroops = 0;
        battle.Host.StepSeconds(1f);
        Assert.False(unit.SceneObject.ActiveInHierarchy);
        Assert.Empty(battle.Carriers());
    }

    [Fact]
    public void A_spawn_without_nodes_or_spawner_logs_and_gives_nothing()
    {
        using var battle = new TroopBattle().Quiet();
        var spawner = battle.Driver.ProjectileCarrierSpawner!;
        // This path has a spawner but no nodes, and the one below has a node but no spawner, so
        // each call trips a different check.
        Assert.Null(spawner.SpawnCarrier(new Orvo.Game.Battle.Grid.Pieces.BlockSpawnerPath(battle.Fixture.Spawner, null)));
        var orphan = new Orvo.Game.Battle.Grid.Pieces.BlockSpawnerPath(null, null);
        orphan.LstNodes.Add(new Orvo.Game.Battle.Grid.Pieces.BlockPathNode());
        Assert.Null(spawner.SpawnCarrier(orphan));
        // The exact list also shows that each failed call logs once and that the checks report in
        // this order.
        Assert.Equal(["Cannot spawn carrier: path is invalid.", "Cannot spawn carrier: spawner is null."], battle.Scene.Errors);
    }

    [Fact]
    public void A_dropped_carrier_is_caught_by_the_line_piped_to_the_bag_and_lands_as_one_ammo_item()
    {
        using var battle = new TroopBattle().Quiet();
        var carrier = battle.Carrier(new Vector2(0.5f, 1.5f) + Map2D(battle), channel: 4);
        var unit = carrier.Unit!;
        battle.Host.RunUntil(() => carrier.CurState == State.PullIn, maxFrames: 120);
        // Passes 0 for x, so only the carrier's height is judged against the line.
        Assert.True(battle.Map.PullInArea!.IsInArea(0f, carrier.Transform.Position.Y));
        battle.Host.RunUntil(() => carrier.CurState == State.InGreenPipe, maxFrames: 120);
        // From the pipe until landing, the carrier takes up an incoming place in the bag without
        // being an ammo item yet.
        Assert.Equal(1, battle.Bag.InTransitCount);
        battle.Host.RunUntil(() => carrier.CurState == State.PullOut, maxFrames: 120);
        // Read while the carrier is still on its way, before its own item enters the bag.
        var target = battle.Bag.GetProjectileCollectPosition(4);
        // Listens from here on, so it must be set up before the carrier lands.
        var landed = Landings(battle.Bag);
        battle.Host.RunUntil(() => !unit.SceneObject.ActiveInHierarchy, maxFrames: 120);
        Assert.Equal([4], landed);
        Assert.Equal(0, battle.Bag.InTransitCount);
        Assert.Equal(target.Y, unit.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_full_bag_keeps_a_carrier_waiting_once_and_admits_it_once_when_an_item_is_fired()
    {
        using var battle = new TroopBattle().Quiet();
        // Five items leave no room, which the two refusals below depend on.
        Fill(battle.Bag, 5);
        var carrier = battle.Carrier(Vector2.Zero);
        Assert.False(battle.Bag.AddCarrier(carrier));
        // Asking again must not queue the carrier a second time; a double entry would raise the
        // waiting count to 2.
        Assert.False(battle.Bag.AddCarrier(carrier));
        Assert.Equal(1, battle.Bag.WaitingCarrierCount);
        Assert.Equal(State.Drop, carrier.CurState);
        Assert.True(battle.Bag.TryConsumeProjectileAmmo(out _));
        // No frame is stepped in between: firing an item admits the waiting carrier within the
        // same call.
        Assert.Equal(State.InGreenPipe, carrier.CurState);
        // Frees another place with nobody waiting. Had the carrier stayed queued it would be
        // admitted again, and the transit count would be 2.
        Assert.True(battle.Bag.TryConsumeProjectileAmmo(out _));
        Assert.Equal((0, 1), (battle.Bag.WaitingCarrierCount, battle.Bag.InTransitCount));
    }

    [Theory]
    [InlineData(ProjectileCarrierPullOutMoving.PullOutStyle.Arc)]
    [InlineData(ProjectileCarrierPullOutMoving.PullOutStyle.HorizontalDrop)]
    public void A_pulled_out_carrier_lands_on_the_frame_it_crosses_the_bag_height(ProjectileCarrierPullOutMoving.PullOutStyle style)
    {
        using var battle = new TroopBattle().Quiet();
        var carrier = battle.Carrier(Vector2.Zero, channel: 2);
        var unit = carrier.Unit!;
        // Forcing PullOut skips the pipe, where a carrier normally has its incoming place, so the
        // test takes one by hand.
        battle.Bag.TryAcquireIncomingSlot();
        carrier.ChangeState(State.PullOut, style);
        var target = ((ProjectileCarrierPullOutMoving)carrier.ProjectileCarrierMoving!).Target;
        var landed = Landings(battle.Bag);
        float lowest = float.MaxValue;
        for (int i = 0; i < 200 && unit.SceneObject.ActiveInHierarchy; i++)
        {
            battle.Host.StepFrame();
            // Read after the step, so the landing frame counts too. The minimum equals the target
            // height only if the carrier is set onto it and does not overshoot.
            lowest = Math.Min(lowest, unit.Transform.Position.Y);
        }
        Assert.False(unit.SceneObject.ActiveInHierarchy);
        Assert.Equal(target.Y, lowest, 3);
        Assert.Equal([2], landed);
    }

    [Fact]
    public void In_the_pipe_a_long_step_stops_on_the_next_point()
    {
        using var battle = new TroopBattle().Quiet();
        var points = battle.Map.GreenPipe!.GetLstPoints();
        var carrier = battle.Carrier(new Vector2(points[0].Position.X, points[0].Position.Y));
        carrier.ChangeState(State.InGreenPipe);
        // Five seconds in one step would carry it far along the pipe; it must stop exactly on the
        // next point so that no bend is cut.
        carrier.ProjectileCarrierMoving!.Move(5f);
        Assert.Equal(points[1].Position, carrier.Transform.Position);
    }

    [Fact]
    public void A_troop_on_the_ground_walks_right_at_its_speed_and_stops_after_a_victory()
    {
        using var battle = new TroopBattle().Quiet();
        var carrier = battle.Carrier(new Vector2(-2f, -2.5f) + Map2D(battle));
        carrier.UpdateEquipment();
        // Chosen before the ground state is entered, so the move starts with this direction.
        carrier._moveStrategy = TroopMoveStrategy.Right;
        carrier.ChangeState(State.Ground);
        float x = carrier.Transform.Position.X;
        battle.Host.StepSeconds(1f);
        // Ground speed is a twentieth of the speed stat in units a second, so a stat of 5 gives
        // 0.25.
        Assert.Equal(carrier.Unit!.GetSpeed() * 0.05f, carrier.Transform.Position.X - x, 1);
        carrier.OnVictory();
        // Taken right after the victory; the check below allows no drift at all.
        var p = carrier.Transform.Position;
        battle.Host.StepSeconds(0.5f);
        Assert.Equal(State.Victory, carrier.CurState);
        Assert.Equal(p, carrier.Transform.Position);
    }

    [Fact]
    public void The_default_loadout_arms_a_carrier_with_the_rapid_bow_and_the_troop_screen_numbers_times_the_blessing()
    {
        using var battle = new TroopBattle().Quiet();
        // The blessing is set up before the carrier is made and equipped, so its stats can include
        // it: 1.5 times health and 1.25 times attack.
        battle.Driver.BuffManager!.Setup(1, new GamePlayerData { Blessing = new BlessingBuff { HPAddPercent = 0.5f, AttackAddPercent = 0.25f } });
        var carrier = battle.Carrier(Vector2.Zero);
        carrier.UpdateEquipment();
        var unit = carrier.Unit!;
        var weapon = Assert.Single(unit.Weapons);
        Assert.Equal(ProjectileCarrierController.DefaultWeaponPrefabId, weapon.Id);
        Assert.Equal((5f, 1f, 0.5f, 1, 1), (weapon.Data.AttackRange, weapon.Data.AttackSpeed, weapon.Data.ReloadTime,
            weapon.Data.RangedData!.ProjectileNumber, weapon.Data.RangedData.ProjectileData!.Penetration));
        // A newly armed carrier keeps its weapon paused.
        Assert.True(weapon.Pause);
        Assert.False(carrier.IsMelee);
        Assert.NotNull(carrier.TroopWeapon);
        var totals = TroopStats.Totals(PlayerDataManager.Instance!.Troops!.GetTroopData(TroopRole.Shooter)!);
        // The expected value is worked out from the troop totals instead of being written down, so
        // changed balance data does not break it. Halves round to the even neighbour: 151.5 and
        // 152.5 both give 152.
        Assert.Equal(Math.Round(totals.First(t => t.Key == TroopStatType.HP).Value * 1.5, MidpointRounding.ToEven), unit.Stat.MaxHP);
        Assert.Equal(Math.Round(totals.First(t => t.Key == TroopStatType.Attack).Value * 1.25, MidpointRounding.ToEven), unit.Stat.Attack);
        Assert.Equal(TroopRole.Shooter, carrier.TroopRole);
    }

    [Fact]
    public void A_bomb_hops_lower_and_shorter_until_it_slides()
    {
        using var battle = new TroopBattle().Quiet();
        var bomb = battle.Carrier(new Vector2(-100f, 0f), TroopTemplates.BombId);
        bomb.Unit!.Stat.Speed = 5f;
        bomb.ChangeState(State.Ground);
        var hops = (BombGroundMoving)bomb.ProjectileCarrierMoving!;
        float x0 = bomb.Transform.Position.X, peak = 0f;
        // Starts with the values of the first hop, so later entries are the hops after it.
        var seen = new List<(float Distance, float Height)> { (hops.HopDistance, hops.HopHeight) };
        // 0.25 units a second, moved by hand so the field's edge never comes near.
        for (int i = 0; i < 40 * 60 && hops.HopHeight > 0f; i++)
        {
            hops.Move(1f / 60f);
            // The first hop is 2.5 units long, so the peak is measured within it alone.
            if (bomb.Transform.Position.X - x0 < 2.5f)
                peak = Math.Max(peak, bomb.Transform.Position.Y);
            if (seen[^1].Distance != hops.HopDistance)
                seen.Add((hops.HopDistance, hops.HopHeight));
        }
        Assert.Equal(1f, peak, 2);
        // Each hop keeps 0.7 of the last in length and in height: 2.5, 1.75, 1.225 and 1, 0.7,
        // 0.49. Even endless hops would add up to 2.5 / 0.3, about 8.3 units, which is less than
        // the 10 units the loop allows.
        Assert.Equal([2.5f, 1.75f, 1.225f], seen.Take(3).Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal([1f, 0.7f, 0.49f], seen.Take(3).Select(h => MathF.Round(h.Height, 3)));
        // Max turns the second half into an upper bound: it holds when the last hop distance is
        // 0.5 or less.
        Assert.Equal((0f, 0.5f), (hops.HopHeight, Math.Max(0.5f, hops.HopDistance)));
        // The bomb started at height 0, so it must slide at the level it was placed on.
        Assert.Equal(0f, bomb.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_bomb_that_reaches_the_right_edge_is_gone_without_a_blast()
    {
        using var battle = new TroopBattle().Quiet();
        // Starts 0.05 units short of the edge, so it gets there within the frame limit.
        var bomb = battle.Carrier(new Vector2(battle.Map.XRight - 0.05f, battle.Map.Transform.Position.Y - 2.5f), TroopTemplates.BombId);
        bomb.ChangeState(State.Ground);
        battle.Host.RunUntil(() => !bomb.SceneObject.ActiveInHierarchy, maxFrames: 120);
        // An exploding bomb would go inactive as well, so the missing blast is what tells the two
        // endings apart.
        Assert.Empty(Active<Explosion>(battle));
    }

    [Fact]
    public void A_rocket_flies_its_wavy_path_to_an_enemy_and_blows_up_there()
    {
        using var battle = new TroopBattle().Quiet();
        var rocket = battle.Carrier(new Vector2(0f, 1f) + Map2D(battle), TroopTemplates.RocketId);
        rocket.ChangeState(State.Drop, new ProjectileCarrierDropMoving.Param());
        // The same Drop state uses a different strategy for a rocket; the cast fails if the
        // template got the ordinary drop.
        var flight = (RocketDropMoving)rocket.ProjectileCarrierMoving!;
        // The flight is checked after one frame, when it must be active and its path laid out.
        battle.Host.StepFrame();
        Assert.True(flight.IsActive);
        var end = flight.PathPoints[^1];
        // Compares x and y only, leaving depth out.
        Assert.Equal((flight.TargetPos.X, flight.TargetPos.Y), (end.X, end.Y));
        battle.Host.RunUntil(() => !rocket.SceneObject.ActiveInHierarchy, maxFrames: 2000);
        Assert.Contains(Active<Explosion>(battle), e => e.Id == ExplosionId.CanonBallExplosion.ToString());
    }

    [Fact]
    public void The_troop_battle_runs_a_minute_with_every_kind_of_troop_and_no_error()
    {
        // Quiet is not called here, because the fixture has to send all four kinds by itself for
        // the counters to rise.
        using var battle = new TroopBattle();
        battle.Host.StepSeconds(60f);
        Assert.True(battle.Fixture.CarriersSent > 0 && battle.Fixture.TroopsSent > 0 && battle.Fixture.BombsSent > 0 && battle.Fixture.RocketsSent > 0,
            $"carriers {battle.Fixture.CarriersSent}, troops {battle.Fixture.TroopsSent}, bombs {battle.Fixture.BombsSent}, rockets {battle.Fixture.RocketsSent}");
        Assert.Empty(battle.Scene.Errors);
    }

    /// The channel of every item stored from now on.
    static List<int> Landings(ProjectileBagManager bag)
    {
        var channels = new List<int>();
        int last = bag.AmmoCount;
        // Acts on rises alone and takes the last channel id as the new item's. The count is
        // remembered on falls too, so after 5 to 4 a refill to 5 is still recorded.
        bag.OnAmmoChanged += count =>
        {
            var ids = new List<int>();
            bag.GetChannelIds(ids);
            if (count > last)
                channels.Add(ids[^1]);
            last = count;
        };
        return channels;
    }

    static List<T> Active<T>(TroopBattle battle) where T : Component
    {
        var found = new List<T>();
        battle.Host.Scenes.Active!.FindAll(found);
        // Deleted objects are only switched off, so without this filter finished carriers and
        // blasts could be counted.
        return [.. found.Where(c => c.SceneObject.ActiveInHierarchy)];
    }

    /// <summary>
    /// Lets tests give positions relative to the map, wherever it stands in the world.
    /// </summary>
    static Vector2 Map2D(TroopBattle battle) => new(battle.Map.Transform.Position.X, battle.Map.Transform.Position.Y);
}
