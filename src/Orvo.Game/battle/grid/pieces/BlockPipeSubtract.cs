using Orvo.Engine.Objects;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// Takes troops from a carrier that passes it on its path.
public sealed class BlockPipeSubtract : BlockArithmeticPipe
{
    public override void OnTroopMovingTrigger(Component carrierController)
    {
        if (!IsRunning || Path is null || carrierController is not ITroopCarrier carrier)
            return;
        if (ChargeAndApply(1f))
            carrier.TotalTroops -= VelkorUtils.GetSubtractValue(Star);
    }
}
