using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// A port as authored, in the weapon's own frame.
public readonly record struct EnergyWeaponPortDefinition(EnergyCellOffset CellOffset, EnergySide Side);
