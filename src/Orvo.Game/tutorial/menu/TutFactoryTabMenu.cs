/*
 * Switches the menu to the Factory tab, then advances the step.
 */
using Orvo.Game.Meta.Shell;

namespace Orvo.Game.Tutorial.Menu;

public sealed class TutFactoryTabMenu : TutorialButton
{
    public void OnBtnMenuClick()
    {
        ChangeTab(TabBarState.Factory);
        Next();
    }
}
