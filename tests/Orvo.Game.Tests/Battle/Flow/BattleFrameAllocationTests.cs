using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Energy;

namespace Orvo.Game.Tests.Battle.Flow;

[Collection(nameof(SteadyStateAllocationTests))]
public sealed class BattleFrameAllocationTests
{
    [Fact]
    public void Battle_frames_on_a_full_nine_by_nine_board_allocate_nothing_frame_by_frame()
    {
        using var scene = new BattleScene("3");
        var driver = scene.Driver;
        // Every row: a straight pipe from the source, a water weapon, straight pipes on to the edge.
        scene.FillNineByNineBoard(BlockUnitType.PathPipeStraight);
        Assert.Equal((9, 9), (driver.PuzzleGrid!.Row, driver.PuzzleGrid.Column));
        // A wave that stays: its first enemies can neither die nor kill, and no more come, so the frames
        // repeat the same work: charges, emissions, carriers, the bag, the hero's shots and their hits.
        scene.Hero.Unit!.Invulnerable = true;
        // The hero fires as fast as ammo comes: a bag left to fill grows its queues, which is no frame's garbage.
        scene.Hero._heroAttackSpeed = 10f;
        scene.Play();
        driver.EnemySpawner!.Spawn(driver.GameConfig!.Waves[^1].EnemyTurns);
        scene.Host.StepSeconds(8f);
        driver.EnemySpawner.Stop();
        var enemies = ZkObjectManager.Instance!.GetUnitsByTeam("Red");
        Assert.NotEmpty(enemies);
        foreach (var enemy in enemies)
            enemy.Invulnerable = true;
        int shotsBefore = 0;
        scene.Hero.OnWeaponFired += _ => shotsBefore++;
        scene.Host.StepSeconds(10f);
        Assert.True(shotsBefore > 0, "the hero fires through the warm-up");
        Assert.Contains(driver.EnergyPuzzleV2!.Board.Weapons, w => w.IsOn);

        // Ten seconds of frames, each measured alone: something allocating in the frame's own work (a closure,
        // a boxed value, an emission's payload, a radar's scan timer) shows in every frame, every shot or
        // every scan.
        int allocatingFrames = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Host.StepFrame();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocatingFrames++;
        }
        // One frame of these allocates about a kilobyte outside the frame's own slots, once.
        Assert.InRange(allocatingFrames, 0, 1);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void Frames_of_a_summoning_boss_whose_summons_spawn_walk_in_and_die_allocate_nothing()
    {
        using var scene = new BattleScene("3");
        var driver = scene.Driver;
        // Cross pipes carry every source to every row's water weapon, so all nine fire.
        scene.FillNineByNineBoard(BlockUnitType.PathPipeCross);
        // The hero cannot die and shoots as fast as ammo comes; the boss can neither die nor walk on, so it
        // keeps throwing out summons that every frame spawns, scans, shoots, hits and kills.
        scene.Hero.Unit!.Invulnerable = true;
        scene.Hero._heroAttackSpeed = 10f;
        scene.Play();
        driver.EnemySpawner!.Spawn(driver.GameConfig!.Waves[^1].EnemyTurns);
        Unit? boss = null;
        scene.Host.RunUntil(() => (boss = FindBoss()) is not null, maxFrames: 60 * 30);
        boss!.Stat.MaxHP = 1e9f;
        boss.Stat.Speed = 0f;
        scene.Host.StepSeconds(60f);
        int removed = SummonsRemoved();
        Assert.True(removed > 10, "summons die through the warm-up");

        int allocatingFrames = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Host.StepFrame();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocatingFrames++;
        }
        Assert.True(SummonsRemoved() > removed, "summons die in the measured frames");
        // A pool growing to a new high mark, or code built without optimisation (as tests are), allocates in a
        // handful of frames; an allocation in the spawn, scan, hit or kill path shows in hundreds.
        Assert.InRange(allocatingFrames, 0, 12);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_barrack_wave_takes_every_enemy_it_sends_from_the_pools_its_prepare_filled()
    {
        using var scene = new BattleScene("10");
        var driver = scene.Driver;
        var waves = driver.GameConfig!.Waves;
        int wave = waves.FindIndex(w => w.EnemyTurns?.Exists(t => t.EnemyIdList.Contains(EnemyId.Barrack)) == true);
        Assert.True(wave >= 0, "the stage has a barrack wave");
        Assert.True(driver.SkipToWave(wave));
        scene.Host.StepFrame();
        scene.Hero.Unit!.Invulnerable = true;
        var kinds = Enum.GetValues<EnemyId>().Where(id => id != EnemyId.None).Select(id => id.ToString()).ToArray();
        var made = kinds.Select(id => ZkObjectManager.Instance!.GetUnitPool(id).AllObjects.Count).ToArray();
        scene.Play();
        scene.Host.StepSeconds(40f);
        Assert.Contains(ZkObjectManager.Instance!.GetUnitPool("Wolf").AllObjects, u => u.PoolReturnCount > 0 || u.IsRunning);
        Assert.Equal(made, kinds.Select(id => ZkObjectManager.Instance!.GetUnitPool(id).AllObjects.Count).ToArray());
        Assert.Empty(scene.Errors);
    }

    // Every life of a pooled summon ends with its return to the pool.
    static int SummonsRemoved()
    {
        int count = 0;
        foreach (var id in new[] { "Normal1", "Wolf" })
        {
            foreach (var unit in ZkObjectManager.Instance!.GetUnitPool(id).AllObjects)
                count += unit.PoolReturnCount;
        }
        return count;
    }

    static Unit? FindBoss()
    {
        foreach (var unit in ZkObjectManager.Instance!.GetUnitsByTeam("Red"))
        {
            if (unit.Controller is BossTurtleController)
                return unit;
        }
        return null;
    }
}
