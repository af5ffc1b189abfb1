/*
 * Acts as a hero that is always alive: shields and heals go into running totals that the read-only
 * properties expose, with no health limit to cap them.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tools.EnergyBattle;

/// The hero of the energy scene: it keeps its channels and takes every shield and heal in full.
public sealed class EnergyBattleHero : Component, IEnergyHero, IEnergyCarrierHero
{
    [SerializeField] internal Transform? _landPoint;
    [NonSerialized] double _shield;
    [NonSerialized] double _healed;

    public bool IsAlive => true;

    public Vector3 WorldPosition => Transform.Position;

    public double Shield => _shield;

    public double Healed => _healed;

    public int ChannelCount { get; private set; }

    /// <summary>
    /// Carriers land at the hero's own position when no landing point is assigned.
    /// </summary>
    public Vector3 GetCarrierLandPosition() => (_landPoint ?? Transform).Position;

    /// <summary>
    /// Only the number of descriptors is kept, and each sync replaces the last count.
    /// </summary>
    public void SyncWeaponsFromExternalChannels(List<HeroWeaponChannelDescriptor> descriptors) => ChannelCount = descriptors.Count;

    public bool TryApplyEnergyShieldValue(float shieldValue, float duration, out double appliedAmount)
    {
        // A negative value counts as zero: 12.5 adds 12.5 and returns true, while -3 adds nothing
        // and returns false.
        appliedAmount = Math.Max(0f, shieldValue);
        _shield += appliedAmount;
        return appliedAmount > 0;
    }

    public void TryApplyEnergyReflectPercent(float reflectPercent, float duration) { }

    public void StartEnergyHotAndBoost(float healPerTick, float healDuration, float attackBoostPercent, float attackBoostDuration) =>
        _healed += healPerTick;

    public bool TryApplyEnergyHealValue(float healValue, out double appliedAmount)
    {
        appliedAmount = Math.Max(0f, healValue);
        _healed += appliedAmount;
        return appliedAmount > 0;
    }
}
