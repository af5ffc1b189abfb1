using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One port of a placed chip and the weapon it touches, if any.
public sealed class EnergyChipPortRuntime
{
    public int PortIndex;
    public EnergyCell ChipCell;
    public EnergySide ChipSide;

    /// The neighbour across <see cref="ChipSide"/>, where a weapon must stand.
    public EnergyCell ContactCell;

    public bool IsActive;

    /// Channel of the touched weapon, 0 for none.
    public int TargetChannelId;
}
