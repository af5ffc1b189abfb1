namespace Orvo.Game.Battle.Energy;

/// An energy chip on the grid: the piece view as it is, with chip-coloured ports and an upright icon.
public sealed class EnergyChipObject : EnergyTetrisShapeObjectView
{
}
