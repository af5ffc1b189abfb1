using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// A step of the flow search: a pipe cell and the side through which energy entered it.
public readonly record struct FlowState(EnergyCell Cell, EnergySide InSide);
