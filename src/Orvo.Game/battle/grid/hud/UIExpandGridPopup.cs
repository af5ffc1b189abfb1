/*
 * Offers a grid expansion at the driver's current price. RefreshState sets the fee and the button
 * on opening and again after a failed purchase, while a successful one closes the popup.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Grid.Hud;

/// Buys one grid expansion for gold.
public sealed class UIExpandGridPopup : UIPopup
{
    [SerializeField] internal Button? _btnExpand;
    [SerializeField] internal Text? _txtFee;

    protected override void OnShowing()
    {
        base.OnShowing();
        RefreshState();
    }

    public void RefreshState()
    {
        var driver = BattleDriver.Instance;
        bool blocked = driver is null || !driver.CanExpandGrid;
        if (_txtFee is not null && driver is not null)
            _txtFee.Value = driver.ExpandGoldCost.ToString();
        // A missing driver makes blocked true, so the && stops before driver is dereferenced.
        if (_btnExpand is not null)
            _btnExpand.Interactable = !blocked && driver!.IsEnoughGold(driver.ExpandGoldCost);
    }

    public void OnBtnExpandClick()
    {
        if (BattleDriver.Instance is { } driver && driver.TryExpandGrid())
            Hide(false);
        else
            RefreshState();
    }
}
