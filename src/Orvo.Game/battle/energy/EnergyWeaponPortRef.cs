namespace Orvo.Game.Battle.Energy;

/// A port of a weapon the board owns.
public readonly record struct EnergyWeaponPortRef(EnergyWeaponRuntime Weapon, int PortIndex);
