namespace Orvo.Game.Battle.Energy;

/// The board list an energy piece on the grid belongs to.
public enum EnergyPuzzleRuntimeObjectType
{
    Weapon = 0,
    Chip = 1,
}
