using System.Numerics;

namespace Orvo.Game.Energy;

/// The battlefield as the energy controller reaches it.
public interface IEnergyBattleMap
{
    IEnergyHero? MainCharacter { get; }

    /// Where the power-ups gather; the world origin of a board without a grid or an authored origin.
    Vector3 PowerupCenterPosition { get; }
}
