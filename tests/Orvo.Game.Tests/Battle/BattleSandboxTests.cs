/*
 * Builds the battle sandbox in an empty scene of a headless game and lets it play by itself. Each
 * test calls BattleSandbox.Build, takes the ZkObjectManager beside the returned spawner and steps
 * the host before it counts units. The fixed seed makes the random part of a fight repeat.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Tools.BattleSandbox;

namespace Orvo.Game.Tests.Battle;

public sealed class BattleSandboxTests : IDisposable
{
    readonly TestGame _game = new(started: _ => Rng.Seed(3));

    HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Both_sides_walk_into_range_shoot_lob_die_and_are_replaced_without_errors()
    {
        Host.LoadEmptyScene("sandbox");
        var spawner = BattleSandbox.Build(new BattleSandboxSettings { UnitsPerSide = 6 });
        var manager = spawner.GetComponent<ZkObjectManager>()!;
        Host.StepFrames(6);
        var blue = manager.GetUnitsByTeam("Blue")[0];
        var start = blue.Transform.Position;

        // The two sides have 12 places together, so a count above 20 is reached only once fallen
        // units have been replaced.
        Host.RunUntil(() => spawner.Spawned > 20, maxFrames: 60 * 60);

        Assert.True(blue.Transform.Position.X > start.X || !blue.IsRunning);
        Assert.NotEmpty(manager.GetProjectilePool(BattleSandbox.BoltId).AllObjects);
        Assert.NotEmpty(manager.GetExplosionPool(BattleSandbox.BlastId).AllObjects);
        Assert.Contains(manager.GetProjectilePool(BattleSandbox.ShellId).AllObjects, p => p is Projectile);
        Assert.InRange(manager.GetUnitsByTeam("Blue").Count(u => u.IsAlive), 1, 6);
        Assert.Empty(Host.LogLines.Errors);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Each_side_gets_its_own_lobbers_at_an_even_step(int lobberEvery)
    {
        Host.LoadEmptyScene("sandbox");
        var spawner = BattleSandbox.Build(new BattleSandboxSettings { UnitsPerSide = 8, LobberEvery = lobberEvery });
        var manager = spawner.GetComponent<ZkObjectManager>()!;
        Host.StepFrames(8);

        // A step of 2 gives each side 8 / 2 = 4 lobbers, a step of 4 gives 2. One count shared by
        // sides that take turns would hand them all to one side.
        foreach (var side in new[] { BattleSandbox.Blue, BattleSandbox.Red })
            Assert.Equal(8 / lobberEvery, manager.GetUnitsByTeam(side.Team).Count(u => u.ID == side.LobberId));
    }
}
