using System.Numerics;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Battle.Energy;

/// The hero as the energy controller reaches it: its weapon channels and the effects of shield and heal
/// emissions. The amounts come back as the hero applied them, for the floating texts.
public interface IEnergyHero
{
    /// False without a unit or once the unit is dead.
    bool IsAlive { get; }

    Vector3 WorldPosition { get; }

    /// Rebuilds one weapon slot per channel; the same list object is handed over every time.
    void SyncWeaponsFromExternalChannels(List<HeroWeaponChannelDescriptor> descriptors);

    bool TryApplyEnergyShieldValue(float shieldValue, float duration, out double appliedAmount);

    void TryApplyEnergyReflectPercent(float reflectPercent, float duration);

    void StartEnergyHotAndBoost(float healPerTick, float healDuration, float attackBoostPercent, float attackBoostDuration);

    bool TryApplyEnergyHealValue(float healValue, out double appliedAmount);
}
