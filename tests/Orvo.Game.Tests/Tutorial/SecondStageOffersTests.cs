using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Flow;

namespace Orvo.Game.Tests.Tutorial;

/// The second stage's lesson lays a pipe under the Fire source at the top and puts the two-cell weapon below
/// it: the lesson's offers must come out so that this layout is powered on every draw, and the stage's random
/// rock must never land on the cells the lesson asks for.
public sealed class SecondStageOffersTests
{
    [Fact]
    public void The_lessons_offers_come_as_an_upright_pipe_and_a_fire_weapon_whose_port_faces_it()
    {
        using var game = new TestGame();
        ConfigManager.Init();
        var wave = ConfigManager.StageWave!.GetStageWaves(2)![0];
        var table = ConfigManager.BlockRandom!;
        for (int seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            var pipe = table.Random(wave.RandomSlot1, true, false, false)!;
            Assert.Equal((BlockUnitType.PathPipeStraight, BlockDirection.Down), (pipe.Data!.Type, pipe.Direction));
            var weapon = table.Random(wave.RandomSlot2, false, true, false)!;
            Assert.Equal(("FireBullet", "Domino2_1U", BlockDirection.Left), (weapon.EnergyWeapon!.WeaponId, weapon.EnergyWeapon.PortSetupId, weapon.Direction));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_lessons_layout_carries_fire_into_the_weapon(int seed)
    {
        using var scene = new BattleScene("2", seed);
        var grid = scene.Driver.PuzzleGrid!;
        Assert.All(new[] { (4, 2), (3, 2), (3, 3) }, cell => Assert.Null(grid.GetBlock(cell.Item1, cell.Item2)!.BlockUnit));
        scene.BuyPipe(4, 2, BlockDirection.Down);
        scene.BuyWeapon("FireBullet", "Domino2_1U", 3, 2);
        scene.Play();
        scene.Host.StepSeconds(3f);
        var weapon = Assert.Single(scene.Driver.EnergyPuzzleV2!.Board.Weapons);
        Assert.True(weapon.IsAllPortsActive());
        Assert.Empty(scene.Errors);
    }
}
