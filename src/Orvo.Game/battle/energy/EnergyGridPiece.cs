using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// What the energy puzzle reads of one piece lying on a grid cell: its kind, the way it faces, its lock, and
/// whether it draws two lanes (the grid's two-lane path pipes) or one.
public readonly record struct EnergyGridPiece(BlockUnitType Type, BlockDirection Direction, bool IsLock, bool IsDualLane = false);
