using Orvo.Engine.Async;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Grid.Hud;

/// Shown when a boss wave starts; closes itself after 3 s.
public sealed class UIBossWarningPopup : UIPopup
{
    public const int ShowMilliseconds = 3000;

    protected override void OnShown()
    {
        base.OnShown();
        _ = CloseLater();
    }

    async Task CloseLater()
    {
        await Async.Delay(ShowMilliseconds);
        if (VisibilityState == UI.Animation.VisibilityState.Shown)
            OnCloseClick();
    }
}
