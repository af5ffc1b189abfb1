using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Grid.Hud;

/// A warning whose Continue button starts the wave.
public sealed class UINoSpawnerWarningPopup : UIPopup
{
    protected override void OnShowing() => base.OnShowing();

    public void OnBtnContinueClick()
    {
        Hide(false);
        var driver = BattleDriver.Instance;
        driver?.UIPanelUnitChoice?.Hide();
        driver?.StartWaveBattle();
    }
}
