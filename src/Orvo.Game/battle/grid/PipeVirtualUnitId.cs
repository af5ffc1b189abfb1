namespace Orvo.Game.Battle.Grid;

/// The unit pool ids of the battle units that stand for grid pieces during a wave; None for a piece without
/// one. They name pipe kinds of the older design only; there is no 3.
public enum PipeVirtualUnitId
{
    None = 0,
    PipePlus = 1,
    PipeX = 2,
    PipePowerup = 4,
    PipeTroopBuff = 5,
    PipeSubtract = 6,
    PipeWeaponUpgrade = 7,
    PipeCastleTech = 8,
}
