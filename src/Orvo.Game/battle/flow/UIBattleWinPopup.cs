/*
 * Writes the win text from the BattleWinParam it is shown with, and on close also closes the game
 * popup before loading the main scene.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Puzzle.Hud;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

/// The win screen of a battle: the cleared stage, and Continue back to the menu.
public sealed class UIBattleWinPopup : UIPopup
{
    [SerializeField] internal Text? _txtStage;

    protected override void OnShowing()
    {
        base.OnShowing();
        if (Parameter is BattleWinParam param && _txtStage is not null)
            _txtStage.Value = $"Stage {param.Stage} cleared in {param.WaveNum} waves" + (param.IsFirstWin ? "\nFirst clear!" : "");
    }

    /// <summary>
    /// The GamePlay popup goes first because it is looked up among the visible popups, which
    /// HideAllPopups then clears.
    /// </summary>
    public override void OnCloseClick()
    {
        (UIManager.GetVisiblePopup(nameof(PopupName.GamePlay)) as UIPopup)?.OnCloseClick();
        base.OnCloseClick();
        UIManager.HideAllPopups(true);
        BattleScenes.Load(BattleScenes.Main);
    }
}
