/*
 * Runs the battle showcase and the boss scenes as a whole in a headless game and checks what
 * stands in the active scene after several seconds of fighting. Each test loads a scene, steps the
 * host and then gathers components through Shown, which searches whatever scene is active at that
 * moment. The random generator is seeded when the game starts, so its rolls begin from the same
 * point in each run. An empty error log is part of each result.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Tools.BattleShowcase;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class ShowcaseSceneTests : IDisposable
{
    readonly TestGame _game = new(started: _ => Rng.Seed(3));

    HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    List<T> Shown<T>() where T : class
    {
        // FindAll fills the list it is handed; a scene must be loaded first, as Active is taken to
        // be non-null.
        var found = new List<T>();
        Host.Scenes.Active!.FindAll(found);
        return found;
    }

    [Fact]
    public void The_showcase_battle_fights_with_numbers_and_bars_and_the_turtle_stands_risen()
    {
        Host.Scenes.Load(BattleShowcaseScene.Name);
        Host.StepSeconds(8f);

        var turtle = Assert.Single(Shown<BossTurtleAnimation>());
        Assert.Equal(0f, turtle.VisualRoot!.LocalPosition.Y, 3);
        Assert.False(turtle.IsHoleShown);
        Assert.Contains(Shown<Unit>(), u => u.TeamId == "Red" && u.IsAlive);
        Assert.NotEmpty(Shown<DamageNumber>());
        Assert.All(Shown<Unit>(), u => Assert.IsAssignableFrom<EffectOnHit>(u.EffectOnHit));
        Assert.Empty(Host.LogLines.Errors);
    }

    [Theory]
    [InlineData(ShowcaseBosses.Boss.Turtle)]
    [InlineData(ShowcaseBosses.Boss.Titan)]
    [InlineData(ShowcaseBosses.Boss.Shaman)]
    [InlineData(ShowcaseBosses.Boss.Wolf)]
    [InlineData(ShowcaseBosses.Boss.Snake)]
    [InlineData(ShowcaseBosses.Boss.Golem)]
    [InlineData(ShowcaseBosses.Boss.Bird)]
    public void Every_boss_scene_animates_its_boss_under_fire_without_errors(ShowcaseBosses.Boss boss)
    {
        Host.Scenes.Load(BattleShowcaseScene.BossSceneName(boss));
        Host.StepSeconds(6f);

        var unit = Assert.Single(Shown<Unit>(), u => u.TeamId == "Red");
        Assert.True(unit.IsAlive);
        // A boss that merely stood there would pass the alive check, so received damage shows that
        // the fight took place.
        Assert.True(unit.DamageReceive > 0);
        Assert.Empty(Host.LogLines.Errors);
    }
}
