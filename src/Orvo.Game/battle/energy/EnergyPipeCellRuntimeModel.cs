using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One fixed pipe of a stage.
public sealed class EnergyPipeCellRuntimeModel
{
    public EnergyCell Cell;
    public EnergyPipeShape Shape = EnergyPipeShape.Straight;
    public int Rotation;
    public bool IsLocked;
}
