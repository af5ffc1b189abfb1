/*
 * Refreshes the booster panel, and through it the tiles, each time the popup shows.
 */
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Boost;

/// "Blessing": the boost packs screen.
public sealed class UIBlessingPopup : UIPopup
{
    public UIBoosterPanel _boosterPanel = null!;

    protected override void OnShowing()
    {
        base.OnShowing();
        _boosterPanel.Setup();
    }
}
