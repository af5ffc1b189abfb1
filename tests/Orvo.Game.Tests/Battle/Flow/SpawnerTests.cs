/*
 * Drives the battle scene's enemy spawner with hand-made wave turns and checks when enemies appear
 * and how failed or repeated removals are counted. Run hands the turns to the spawner, advances
 * the spawner alone and notes the size of the Red team after each frame, so entry i of its list is
 * what stands after frame i + 1. xUnit builds a new instance, and with it a new scene, for each
 * test, so no counts carry over.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// The enemy spawner's timing and its failed spawns, on the battle scene of stage 1-1.
public sealed class SpawnerTests : IDisposable
{
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    EnemySpawner Spawner => _scene.Driver.EnemySpawner!;

    static ConfigWaveTurnRecord Turn(int count, float delay, float interval, string ids = "Normal1") =>
        new() { Stage = 1, WaveIndex = 1, EnemyIds = ids, SpawnCount = count, SpawnDelay = delay, SpawnInterval = interval };

    int Red => ZkObjectManager.Instance!.GetUnitsByTeam("Red").Count;

    List<int> Run(float frameSeconds, int frames, params ConfigWaveTurnRecord[] turns)
    {
        Spawner.Spawn(turns);
        var counts = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            Spawner.UpdateDt(frameSeconds);
            counts.Add(Red);
        }
        return counts;
    }

    [Fact]
    public void Nothing_comes_in_the_first_half_second_nor_in_the_frame_it_runs_out()
    {
        var counts = Run(0.25f, 4, Turn(1, 0f, 0.5f));
        Assert.Equal([0, 0, 1, 1], counts);
    }

    [Fact]
    public void With_quarter_second_frames_an_interval_of_half_a_second_spaces_enemies_three_frames_apart()
    {
        // Two frames of 0.25 use up the half second and the third sends, so the three enemies come
        // in frames 3, 6 and 9.
        var counts = Run(0.25f, 9, Turn(3, 0f, 0.5f));
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 3], counts);
    }

    [Fact]
    public void Turns_run_side_by_side_and_a_negative_interval_sends_one_every_frame()
    {
        // Frame 3 sends one enemy from each turn, which makes 2, and frame 4 the second of the
        // first turn, which makes 3. The opening half second holds for a negative interval too.
        var counts = Run(0.25f, 5, Turn(2, 0f, -1f), Turn(1, 0f, 0.5f));
        Assert.Equal([0, 0, 2, 3, 3], counts);
        Assert.False(Spawner.IsRunning);
    }

    [Fact]
    public void A_turn_of_nobody_does_not_keep_the_spawner_running()
    {
        Run(0.25f, 3, Turn(0, 0f, 0.5f));
        Assert.False(Spawner.IsRunning);
    }

    [Fact]
    public void An_enemy_deleted_twice_counts_once_and_goes_back_to_its_pool_once()
    {
        _scene.Play();
        var enemy = EnemySpawner.CreateEnemy(Orvo.Game.Data.EnemyId.Normal1, null, new Vector3(2f, -2.5f, 0f), isSummon: false)!;
        var unit = enemy.Unit!;
        unit.Delete();
        unit.Delete();
        Assert.Equal(1, _scene.Driver.EnemyKilledCount);
        // Two units are taken from the pool in a row: if the second Delete had put the unit back
        // again, both calls would return the same object.
        var again = ZkObjectManager.Instance!.CreateUnit("Normal1");
        var other = ZkObjectManager.Instance.CreateUnit("Normal1");
        Assert.NotSame(again, other);
    }
}

/// A wave naming an enemy the tables have no row for, on stage 1-1 with that row taken out.
public sealed class MissingEnemySpawnTests
{
    [Fact]
    public void An_enemy_without_a_row_is_reported_once_and_counted_as_removed()
    {
        using var folder = new Orvo.Game.Tests.Data.ConfigFolder();
        // The row has to go before the scene is built, because the scene is given this folder for
        // its tables.
        var rows = File.ReadAllLines(Path.Combine(folder.Tables, "ConfigEnemy.csv")).Where(l => !l.StartsWith("Bird1\t", StringComparison.Ordinal));
        folder.Write("ConfigEnemy.csv", string.Join("\n", rows) + "\n");
        using var scene = new BattleScene(options: new GameOptions { TableFolder = folder.Root });
        scene.Play();
        scene.Driver.CurrentWave!.EnemyTurns!.Clear();
        var spawner = scene.Driver.EnemySpawner!;
        spawner.Spawn([new ConfigWaveTurnRecord { Stage = 1, WaveIndex = 1, EnemyIds = "Bird1", SpawnCount = 2, SpawnInterval = -1f }]);
        for (int i = 0; i < 4; i++)
            spawner.UpdateDt(0.25f);
        // After the opening half second, frames 3 and 4 each try one Bird1. Both failures count as
        // kills, so a wave that waits for its full count can still end, while the error is logged
        // once for the two.
        Assert.Equal(2, spawner.FailedSpawnCount);
        Assert.Equal(2, scene.Driver.EnemyKilledCount);
        Assert.Single(scene.Errors, e => e.Contains("Bird1", StringComparison.Ordinal) && e.Contains("Wave", StringComparison.Ordinal));
    }
}
