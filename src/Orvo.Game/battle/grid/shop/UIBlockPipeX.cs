/*
 * Shows a multiplying pipe offer as "x" and the value for its star, taking star 1 without a
 * record.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Shop;

public sealed class UIBlockPipeX : UIBlockUnit
{
    [SerializeField] internal Text? _txtX;

    public override void Setup(BlockRandomData offer)
    {
        base.Setup(offer);
        if (_txtX is not null)
            _txtX.Value = "x" + VelkorUtils.GetXValue(offer.Data?.Star ?? 1);
    }
}
