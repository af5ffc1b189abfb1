using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// A chip port: a cell of the chip (in its own frame) and the side of it that touches a weapon.
public sealed class EnergyChipPortRuntimeModel
{
    public EnergyCellOffset CellOffset;
    public EnergySide Side = EnergySide.Left;
}
