/*
 * Opens the Blessing popup before advancing, since the talk step that follows closes it at its
 * end.
 */
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Menu;

public sealed class TutorialBlessing : TutorialButton
{
    public void TapButtonBlessing()
    {
        MenuPopups.Show(nameof(PopupName.Blessing));
        Next();
        PlayerDataManager.Instance?.Tutorial?.SetBlessingComplete(true);
    }
}
