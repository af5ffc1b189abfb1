using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Grid.Hud;

/// Finds the battle HUD while it is visible, the only time the pieces and shop views may use its bubble.
public static class GamePlayHud
{
    public static UIGamePlayPopup? Find() =>
        UIManager.Instance is null ? null : UIManager.GetVisiblePopup(nameof(PopupName.GamePlay)) as UIGamePlayPopup;
}
