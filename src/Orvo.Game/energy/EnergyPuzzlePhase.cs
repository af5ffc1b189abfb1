/*
 * Tells the energy puzzle's preparation phase, the default value, from its battle phase.
 */
namespace Orvo.Game.Energy;

public enum EnergyPuzzlePhase
{
    Prepare = 0,
    Battle = 1,
}
