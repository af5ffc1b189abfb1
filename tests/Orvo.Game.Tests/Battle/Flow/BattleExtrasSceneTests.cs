using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow.Perks;
using Orvo.Game.Tools.BattleExtras;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle fixture with the castle, the valves and the perk choice switched on, driven headless.
public sealed class BattleExtrasSceneTests : IDisposable
{
    readonly BattleScene _scene = new(scene: BattleExtrasScene.Name);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_fixture_battle_runs_a_minute_with_castle_valves_and_a_perk_pick_and_logs_no_error()
    {
        var host = _scene.Host;
        host.RunUntil(() => UIManager.Instance?.PopupManager.VisiblePopups.OfType<UIRogueliteChoicePopup>().Any() == true, maxFrames: 900);
        var popup = UIManager.Instance!.PopupManager.VisiblePopups.OfType<UIRogueliteChoicePopup>().First();
        Assert.True(ZkObjectManager.Instance!.IsPause);
        var item = popup.Items[0];
        var id = item.Id;
        item.OnBtnClick();
        host.StepSeconds(1f);
        Assert.False(ZkObjectManager.Instance.IsPause);
        Assert.NotNull(_scene.Driver.BuffManager!.GetPerkBuff(id));
        host.StepSeconds(60f);
        Assert.Empty(_scene.Errors);
    }
}
