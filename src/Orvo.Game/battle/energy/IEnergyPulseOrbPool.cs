using System.Numerics;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The flying orbs of source pulses; an orb calls the arrival callback (channel id, port index, energy) when it
/// reaches its port, on its own per-frame movement.
public interface IEnergyPulseOrbPool
{
    void Setup(Action<int, int, float> onArrived);

    /// The orb copies the path; false when it cannot fly it.
    bool TrySpawn(EnergyElementType element, List<Vector3> worldPath, int channelId, int portIndex, float energyAmount);

    /// Orbs in flight vanish and deliver nothing.
    void ForceClearActive();
}
