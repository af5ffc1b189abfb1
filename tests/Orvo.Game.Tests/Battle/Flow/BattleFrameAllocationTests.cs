using Orvo.Game.Battle.Engine;
using Orvo.Game.Data.Config;
using Orvo.Game.Energy;
using Orvo.Game.Puzzle;
using Orvo.Game.Tests.Energy;

namespace Orvo.Game.Tests.Battle.Flow;

[Collection(nameof(SteadyStateAllocationTests))]
public sealed class BattleFrameAllocationTests
{
    [Fact]
    public void Battle_frames_on_a_full_nine_by_nine_board_allocate_nothing_frame_by_frame()
    {
        using var scene = new BattleScene("3");
        var driver = scene.Driver;
        driver.AddGold(10_000);
        while (driver.TryExpandGrid()) { }
        var grid = driver.PuzzleGrid!;
        Assert.Equal((9, 9), (grid.Row, grid.Column));
        // Every row: a straight pipe from the source, a water weapon, straight pipes on to the edge.
        var record = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar("Single1_Water_1", 1);
        for (int row = 0; row < grid.Row; row++)
        {
            var model = EnergyWeaponShopData.FromRecord(record, 1, "Single1_1L")!.ToRuntimeModel();
            model.OriginCell = new EnergyCell(row, 1);
            Assert.True(driver.TryAddEnergyWeapon(model, out _));
            for (int col = 0; col < grid.Column; col++)
            {
                if (col != 1)
                    grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(BlockUnitType.PathPipeStraight, 1), RowIndex = row, ColIndex = col, Direction = BlockDirection.Left });
            }
        }
        grid.NotifyLayoutCommitted(null);
        // A wave that stays: its first enemies can neither die nor kill, and no more come, so the frames
        // repeat the same work: charges, emissions, carriers, the bag, the hero's shots and their hits.
        scene.Hero.Unit!.Invulnerable = true;
        scene.Play();
        driver.EnemySpawner!.Spawn(driver.GameConfig!.Waves[^1].EnemyTurns);
        scene.Host.StepSeconds(8f);
        driver.EnemySpawner.Stop();
        var enemies = ZkObjectManager.Instance!.GetUnitsByTeam("Red");
        Assert.NotEmpty(enemies);
        foreach (var enemy in enemies)
            enemy.Invulnerable = true;
        // The boost packs' countdown is the meta-game's one-second clock, writing the save every ten ticks; it
        // runs beside the battle, not in its frame.
        Orvo.Game.Data.Player.PlayerDataManager.Instance!.Booster!.Shutdown();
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
        Assert.Equal(0, allocatingFrames);
        Assert.Empty(scene.Errors);
    }
}
