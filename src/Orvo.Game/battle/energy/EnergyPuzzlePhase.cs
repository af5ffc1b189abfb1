/*
 * Separates preparation from battle; the fixed-step battle tick runs only in Battle.
 */
namespace Orvo.Game.Battle.Energy;

public enum EnergyPuzzlePhase
{
    Prepare = 0,
    Battle = 1,
}
