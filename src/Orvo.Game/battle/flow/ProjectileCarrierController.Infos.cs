/*
 * Holds the data for what a carrier collects: one record per troop buff, one per weapon upgrade,
 * and the folded result of the upgrades. The loadout code reads the buffs straight into a stat
 * bonus, while FoldUpgrades merges the list of WeaponUpgradeInfo into one WeaponUpgradeTotals.
 * Life steal and explosion have no place in the totals; they travel through
 * CreateProjectileAmmoRuntime instead.
 */
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

// The troop buffs and weapon upgrades a carrier collects from the pieces it passes.
public partial class ProjectileCarrierController
{
    public sealed class TroopBuffInfo
    {
        public TroopBuffId Id;
        public int Star;
        /// <summary>
        /// A share of max HP, not points: 0.1 gives a shield of a tenth of the boosted MaxHP.
        /// </summary>
        public float HPShield;
        public float ReflectShield;
        public int AddEvolveLevel;
        public UnitEffectId EffectId;

        public TroopBuffInfo Clone() => (TroopBuffInfo)MemberwiseClone();
    }

    public sealed class WeaponUpgradeInfo
    {
        public WeaponUpgradeId Id;
        public int Star;
        /// <summary>
        /// Percent fields are fractions, so 0.2 means +20%, and several upgrades add up before they
        /// are applied.
        /// </summary>
        public float HPAddPercent;
        public float ArmorAddPercent;
        public float AttackAddPercent;
        public float CritChanceAddValue;
        public float CritDamageAddPercent;
        public float AttackSpeedAddPercent;
        public int ProjectileCountAdd;
        public float DoubleShotChance;
        public float LifeStealAddPercent;
        public bool EnableExplosion;
        /// <summary>
        /// Starts at 1 because merging takes the larger scale, so an explosion can grow but not
        /// shrink below its normal size.
        /// </summary>
        public float ExplosionRangeScale = 1f;
        public float ExplosionDamageScale = 1f;
        public float SlowMoveSpeedPercent;
        public float SlowDuration;
        public int SplitChildCount;
        public float SplitDamageScalePerGeneration;
        /// <summary>
        /// Zero means not set; among several upgrades the smallest positive time wins.
        /// </summary>
        public float SplitAfterTime;
        public float SplitSpreadAngle;
        /// <summary>
        /// Also decides whose BounceFly settings are used: the upgrade with the highest count
        /// supplies them all.
        /// </summary>
        public int BounceCount;
        public float BounceDamageScalePerBounce;
        public bool BounceUseDedicatedFly;
        public ProjectileFlyType BounceFlyType;
        public bool BounceFlyStopAtTarget;
        public float BounceFlySpeed;
        public bool BounceFlyLockDirection;
        public float BounceFlyArcHeight;
        public float BounceFlyArcSlowDuration;
        public float BounceFlyArcSlowPercentSpeed;
        public float BounceFlySpinSpeed;

        // Every field is a value, so a shallow copy is a whole copy.
        public WeaponUpgradeInfo Clone() => (WeaponUpgradeInfo)MemberwiseClone();
    }

    /// The upgrades folded into one set of weapon settings.
    public readonly record struct WeaponUpgradeTotals(
        float AttackSpeedAddPercent,
        int ProjectileCountAdd,
        float DoubleShotChance,
        float SlowMoveSpeedPercent,
        float SlowDuration,
        int SplitChildCount,
        float SplitDamageScalePerGeneration,
        float SplitAfterTime,
        float SplitSpreadAngle,
        int BounceCount,
        float BounceDamageScalePerBounce,
        bool BounceUseDedicatedFly,
        ProjectileFlyType BounceFlyType,
        bool BounceFlyStopAtTarget,
        float BounceFlySpeed,
        bool BounceFlyLockDirection,
        float BounceFlyArcHeight,
        float BounceFlyArcSlowDuration,
        float BounceFlyArcSlowPercentSpeed,
        float BounceFlySpinSpeed);
}
