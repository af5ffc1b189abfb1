using Orvo.Game.Battle.Energy;

namespace Orvo.Game.Battle.Flow;

// The pieces, the shop and the lessons reach the stage's energy puzzle through the forwards of the base.
public sealed partial class GamePlayManager
{
    protected override EnergyPuzzleV2Controller? DrivenEnergyPuzzle => _energyPuzzleV2;
}
