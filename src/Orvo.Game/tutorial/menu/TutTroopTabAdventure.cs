/*
 * Returns the menu to the Adventure tab, then advances the step.
 */
using Orvo.Game.Meta.Shell;

namespace Orvo.Game.Tutorial.Menu;

public sealed class TutTroopTabAdventure : TutorialButton
{
    public void OnBtnAdventureClick()
    {
        ChangeTab(TabBarState.Adventure);
        Next();
    }
}
