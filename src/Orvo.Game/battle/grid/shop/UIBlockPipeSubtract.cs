/*
 * Shows a subtracting pipe offer with its amount, a minus sign before the value VelkorUtils gives
 * for the star.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Shop;

public sealed class UIBlockPipeSubtract : UIBlockUnit
{
    [SerializeField] internal Text? _txtSubtract;
    [SerializeField] internal SceneObject? _objUpgradeIcon;

    public override void Setup(BlockRandomData offer)
    {
        base.Setup(offer);
        // An offer without a record is shown as star 1.
        if (_txtSubtract is not null)
            _txtSubtract.Value = "-" + VelkorUtils.GetSubtractValue(offer.Data?.Star ?? 1);
    }

    public override void ShowUpgradeIcon(bool show) => _objUpgradeIcon?.SetActive(show);
}
