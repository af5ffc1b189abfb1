using Orvo.Engine.Timing;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Tools.AutoPlay;

/// The bot in the battle scene of a shipped stage.
public sealed class AutoPlayBattleTests : IDisposable
{
    // Stage 3: the first two stages hold the tutorial lessons, which lock the shop until the player does them.
    readonly BattleScene _scene = new("1-3");

    public void Dispose()
    {
        Assert.Empty(_scene.Errors);
        Time.TimeScale = 1f;
        _scene.Dispose();
    }

    [Fact]
    public void The_bot_plays_a_shipped_stage_to_its_end_at_four_times_speed()
    {
        Assert.NotNull(_scene.Host.Scenes.FindFirst<UIAutoPlayPanel>());
        Time.TimeScale = 4f;
        AutoPlayManager.Instance!.IsAutoPlayEnabled = true;
        _scene.Host.RunUntil(() => _scene.Driver.State == GameState.Battle, maxFrames: 600);
        Assert.True(_scene.Host.LogLines.Contains("[AutoPlay] Battle started!"));
        _scene.Host.RunUntil(() => _scene.Driver.State == GameState.End, maxFrames: 20000);
    }
}
