using Orvo.Game.Meta.Adventure;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Menu;

/// Presses the Adventure screen's Start for the player, then advances.
public class TutTapBattle : TutorialButton
{
    public virtual void OnBtnBattleClick()
    {
        if (UIManager.GetVisiblePopup(nameof(PopupName.Adventure)) is UIAdventurePopup adventure)
            adventure.OnBtnStartClick();
        Next();
    }
}
