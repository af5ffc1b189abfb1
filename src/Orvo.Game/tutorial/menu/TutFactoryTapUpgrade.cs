using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Factory;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Menu;

/// Presses the factory's upgrade for the player. The tutorial counts as done only when a weapon was upgraded,
/// so a player who could not pay meets it again; the chain goes on either way.
public sealed class TutFactoryTapUpgrade : TutorialButton
{
    public void OnBtnItemClick()
    {
        bool upgraded = UIManager.GetVisiblePopup(nameof(PopupName.Factory)) is UIFactoryPopup factory && factory.OnUpgradeClick();
        Next();
        if (upgraded)
            PlayerDataManager.Instance?.Tutorial?.SetFactoryComplete(true);
    }
}
