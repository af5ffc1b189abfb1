/*
 * Pipe shapes of the energy puzzle; an unset shape reads None.
 */
namespace Orvo.Game.Data;

public enum EnergyPipeShape
{
    None = 0,
    Straight = 1,
    Corner = 2,
    Tee = 3,
    Cross = 4,
    ElbowCross = 5,
    Crossover = 6,
}
