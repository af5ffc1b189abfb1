using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Tests.Battle.Flow;

namespace Orvo.Game.Tests.Tutorial;

/// A lesson still waiting for the player when the game closes, or when the player leaves the battle, ends
/// quietly: nothing went wrong.
public sealed class LessonExitTests
{
    [Fact]
    public void Closing_the_game_during_a_lesson_logs_no_error()
    {
        var scene = new BattleScene("1");
        var log = scene.Host.LogLines;
        Assert.True(scene.Driver.UIPanelUnitChoice!.TutorialLock, "the first lesson is not running");
        scene.Dispose();
        Assert.Empty(log.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Leaving_the_battle_during_a_lesson_logs_no_error()
    {
        using var scene = new BattleScene("1");
        scene.Host.Scenes.Register(BattleScenes.Main, _ => { });
        Assert.True(BattleScenes.Load(BattleScenes.Main));
        scene.Host.StepSeconds(3f);
        Assert.Null(GamePlayManager.Instance);
        Assert.Empty(scene.Errors);
    }
}
