using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Adventure;

/// The win-streak info popup: the same track, larger, with what each step gives.
public sealed class UIWinStreakInfoPopup : UIPopup
{
    public UIAdventureWinstreak _winStreakInfo = null!;

    protected override void OnShowing()
    {
        base.OnShowing();
        _winStreakInfo.Setup();
    }

    public void Setup() => _winStreakInfo.Setup();
}
