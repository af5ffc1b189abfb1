/*
 * Switches the menu to the Equip tab, then advances the step.
 */
using Orvo.Game.Meta.Shell;

namespace Orvo.Game.Tutorial.Menu;

public sealed class TutEquipmentTabMenu : TutorialButton
{
    public void OnBtnMenuClick()
    {
        ChangeTab(TabBarState.Equip);
        Next();
    }
}
