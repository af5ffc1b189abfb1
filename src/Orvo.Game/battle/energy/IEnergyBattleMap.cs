using System.Numerics;
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Energy;

/// The battlefield as the energy controller reaches it.
public interface IEnergyBattleMap
{
    /// Parent of the source views, and of the piece views without a container.
    Transform Transform { get; }

    IEnergyHero? MainCharacter { get; }

    /// Where the power-ups gather; the world origin of a board without a grid or an authored origin.
    Vector3 PowerupCenterPosition { get; }
}
