using Orvo.Engine.Objects;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// Multiplies a passing carrier's troops, whether or not the pipe runs or lies on a path.
public sealed class BlockPipeX : BlockArithmeticPipe
{
    public override void OnTroopMovingTrigger(Component carrierController)
    {
        var carrier = carrierController as ITroopCarrier;
        if (ChargeAndApply(GetTroopTriggerPowerupValue(carrier)) && carrier is not null)
            carrier.TotalTroops *= VelkorUtils.GetXValue(Star);
    }
}
