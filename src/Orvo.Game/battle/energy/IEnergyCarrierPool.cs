using System.Numerics;

namespace Orvo.Game.Battle.Energy;

/// The flying carriers of emissions; each delivers its payload on arrival.
public interface IEnergyCarrierPool
{
    void Setup(IEnergyBattleMap? map, IEnergyAmmoBag? bag);

    bool TrySpawn(Vector3 start, EnergyProjectileCarrierPayload payload);

    /// Carriers in flight vanish and deliver nothing.
    void ForceClearActive();

    /// Readies what the carriers of these weapons need (their look), before the battle emits them.
    void Warm(IReadOnlyList<EnergyWeaponRuntime> weapons) { }
}
