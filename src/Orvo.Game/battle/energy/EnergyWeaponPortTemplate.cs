using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// A weapon port: a cell offset from the weapon's origin and the side of that cell it opens on.
public readonly record struct EnergyWeaponPortTemplate(EnergyCellOffset CellOffset, EnergySide Side);
