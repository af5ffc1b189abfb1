using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Tutorial;

/// The first stage's lessons lay a pipe by the Water source, turn it flat and put the weapon behind it: every
/// draw of the lesson's offers has to come out so that this layout is powered, or the newcomer's first battle
/// is lost by a roll of the dice.
public sealed class FirstStageOffersTests : IDisposable
{
    readonly TestGame _game = new();

    public FirstStageOffersTests() => ConfigManager.Init();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_lessons_pipe_comes_upright_and_its_weapon_faces_the_pipe_on_every_draw()
    {
        var table = ConfigManager.BlockRandom!;
        for (int seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            var pipe = table.Random("Stage1_Pipe", true, false, false)!;
            Assert.Equal((BlockUnitType.PathPipeStraight, BlockDirection.Down), (pipe.Data!.Type, pipe.Direction));
            var weapon = table.Random("Stage1_Weapon", false, true, false)!;
            // No quarter turn: the single port stays on the weapon's left, where the pipe ends.
            Assert.Equal(("Single1_1L", BlockDirection.Left), (weapon.EnergyWeapon!.PortSetupId, weapon.Direction));
        }
    }
}
