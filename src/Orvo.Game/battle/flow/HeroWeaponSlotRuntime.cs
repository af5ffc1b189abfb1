/*
 * Holds one hero weapon slot as plain mutable state, with no logic of its own. The Base fields are
 * a snapshot of the weapon's settings without bonuses, and writing them back before a shot keeps
 * one ammo item's bonuses from piling onto the next. A setting that a bonus can change therefore
 * needs a Base field here and a place in that write-back, or the bonus would outlast its shot.
 */
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

/// One hero weapon slot: the channel, its pooled weapon and the weapon's base shot settings, which every shot
/// is written back to before its ammo item's bonuses are laid on.
public sealed class HeroWeaponSlotRuntime
{
    public int ChannelId;
    public Weapon? Weapon;
    public string WeaponPrefabId = "";

    public string BaseProjectileId = "";
    /// <summary>
    /// Starts at 1, so a slot whose base has not been filled in still stands for a single
    /// projectile.
    /// </summary>
    public int BaseProjectileCount = 1;
    public float BaseImpactAttackAddPercent;
    public float BaseImpactCritRateAddValue;
    public float BaseImpactCritDamageAddValue;
    public bool BaseImpactStunEnabled;
    public StunData? BaseImpactStunData;
    public float BaseLifeStealPercent;
    public bool BaseSplitEnabled;
    public int BaseSplitChildCount;
    public double BaseSplitDamageScale;
    public float BaseSplitAfterTime;
    public float BaseSplitSpreadAngle;
    public bool BaseBounceEnabled;
    public int BaseBounceCount;
    public float BaseBounceRange;
    public double BaseBounceDamageScale;
    public bool BaseBounceUseDedicatedFly;
    public ProjectileFlyType BaseBounceFlyType;
    public bool BaseBounceFlyStopAtTarget;
    public float BaseBounceFlySpeed;
    public bool BaseBounceFlyLockDirection;
    public float BaseBounceFlyArcHeight;
    public float BaseBounceFlyArcSlowDuration;
    public float BaseBounceFlyArcSlowPercentSpeed;
    public float BaseBounceFlySpinSpeed;
    public bool BaseCreateExplosion;
    public string BaseExplosionId = "";
    /// <summary>
    /// Starts at 1, unlike the explosion's bonus fields, which start at 0; BaseCreateExplosion
    /// starts false.
    /// </summary>
    public float BaseExplosionRange = 1f;
    public float BaseExplosionImpactAttackAddPercent;
    public bool BaseExplosionStunEnabled;
    public StunData? BaseExplosionStunData;
    public float BaseCollisionDOTDamageAddPercent;
    public float BaseStayImpactAttackAddPercent;
    public float BaseStayDOTDamageAddPercent;
    public float BaseExplosionCollisionDOTDamageAddPercent;
    public float BaseExplosionStayImpactAttackAddPercent;
    public float BaseExplosionStayDOTDamageAddPercent;
}
