/*
 * Opens the quest popup on a tap, moves the tutorial on and then records the quest step as
 * complete.
 */
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Menu;

public sealed class TutorialQuest : TutorialButton
{
    public void TapButtonQuest()
    {
        MenuPopups.Show(nameof(PopupName.Quest));
        Next();
        PlayerDataManager.Instance?.Tutorial?.SetQuestComplete(true);
    }
}
