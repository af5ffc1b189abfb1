using Orvo.Engine.Timing;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Tools.AutoPlay;

/// The bot on the first stage, whose lesson holds the start button until the player has done its step.
public sealed class AutoPlayLessonTests : IDisposable
{
    readonly BattleScene _scene = new("1-1");

    public void Dispose()
    {
        Time.TimeScale = 1f;
        _scene.Dispose();
    }

    [Fact]
    public void A_press_the_lesson_refuses_is_said_as_refused_and_the_bot_waits_instead_of_claiming_a_start()
    {
        var panel = _scene.Driver.UIPanelUnitChoice!;
        Assert.True(panel.TutorialLock);
        Time.TimeScale = 4f;
        AutoPlayManager.Instance!.IsAutoPlayEnabled = true;
        _scene.Host.RunUntil(() => _scene.Host.LogLines.Contains("[AutoPlay] Start refused: a lesson holds the start button, waiting for it to let go"), maxFrames: 1200);
        _scene.Host.StepSeconds(10f);
        Assert.Equal(GameState.Prepare, _scene.Driver.State);
        Assert.False(_scene.Host.LogLines.Contains("[AutoPlay] Battle started!"));
        Assert.Equal(1, _scene.Host.LogLines.Count("Start refused"));

        // Once the lesson lets go, the same bot presses again and the battle begins.
        panel.TutorialLock = false;
        _scene.Host.RunUntil(() => _scene.Driver.State == GameState.Battle, maxFrames: 1200);
        Assert.True(_scene.Host.LogLines.Contains("[AutoPlay] Battle started!"));
        Assert.Empty(_scene.Errors);
    }
}
