/*
 * Works out the damage, split, bounce, stun and explosion values a hero weapon fires with for one
 * ammo item. CacheBaseWeaponData copies the template's values into the slot when the slot is made;
 * ApplyAmmoToWeapon later has ResetWeaponRuntimeToBase put them back into the weapon's data and
 * then writes the item's bonuses over them. That data object is edited in place, so the slot's
 * Base fields are the record of the unboosted values and must be filled before the first reset.
 * The stun, split, bounce and explosion helpers return early, leaving the base values, when the
 * item does not ask for their effect.
 */
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

// One ammo item turned into the weapon's settings for exactly one shot: reset to the slot's base, then the
// item's bonuses on top, so shots never carry each other's bonuses.
public sealed partial class HeroController
{
    /// <summary>
    /// Id of a stun built by BuildEnergyChipStunData; a stun cloned from the weapon's data keeps
    /// its own Id.
    /// </summary>
    public const string EnergyChipStunId = "EnergyChipProjectileStun";

    /// Captures the slot's base fields from <paramref name="source"/> (the weapon template's data).
    public static void CacheBaseWeaponData(HeroWeaponSlotRuntime slot, WeaponData source)
    {
        // Without ranged projectile data the slot's Base fields stay as they were. The reset makes
        // the same test on the weapon, so it writes nothing to a weapon of that kind.
        if (source.RangedData?.ProjectileData is not { } projectile)
            return;
        projectile.EnsureSubData();
        var ranged = source.RangedData;
        slot.BaseProjectileId = ranged.ProjectileId;
        // A template count of 0 is stored as 1. CreateWeaponSlot replaces this with the channel's
        // ReloadCount when the channel has runtime stats, so the item's extra projectiles are then
        // added to that count.
        slot.BaseProjectileCount = Math.Max(1, ranged.ProjectileNumber);
        var collision = projectile.CollisionDamage;
        // A missing damage block is recorded as 0, which is neutral because the item's bonuses are
        // added to these values.
        slot.BaseImpactAttackAddPercent = collision?.Impact?.AttackAddPercent ?? 0f;
        slot.BaseImpactCritRateAddValue = collision?.Impact?.CritRateAddValue ?? 0f;
        slot.BaseImpactCritDamageAddValue = collision?.Impact?.CritDamageAddValue ?? 0f;
        slot.BaseImpactStunEnabled = collision is not null && (collision.effects & DealDamageDataFlags.Stun) != 0;
        // Cloned so that later changes to the source's stun object cannot reach the base.
        slot.BaseImpactStunData = CloneStunData(collision?.Stun);
        slot.BaseCollisionDOTDamageAddPercent = collision?.DOT?.DamageAddPercent ?? 0f;
        slot.BaseStayImpactAttackAddPercent = projectile.StayDamage?.Impact?.AttackAddPercent ?? 0f;
        slot.BaseStayDOTDamageAddPercent = projectile.StayDamage?.DOT?.DamageAddPercent ?? 0f;
        slot.BaseLifeStealPercent = source.LifeSteal?.Percent ?? 0f;
        if (projectile.Split is { } split)
        {
            slot.BaseSplitEnabled = split.EnableSplit;
            slot.BaseSplitChildCount = split.ChildCount;
            slot.BaseSplitDamageScale = split.DamageScalePerGeneration;
            slot.BaseSplitAfterTime = split.SplitAfterTime;
            slot.BaseSplitSpreadAngle = split.SpreadAngle;
        }
        if (projectile.Bounce is { } bounce)
        {
            slot.BaseBounceEnabled = bounce.EnableBounce;
            slot.BaseBounceCount = bounce.MaxBounceCount;
            slot.BaseBounceRange = bounce.BounceRange;
            slot.BaseBounceDamageScale = bounce.DamageScalePerBounce;
            slot.BaseBounceUseDedicatedFly = bounce.UseDedicatedBounceFly;
            // Without a flight configure in the template the slot keeps its initial flight values,
            // and the reset writes those into a configure that ApplyBounceRuntime has added since.
            if (bounce.BounceFlyConfigure is { } fly)
            {
                slot.BaseBounceFlyType = fly.Type;
                slot.BaseBounceFlyStopAtTarget = fly.StopAtTarget;
                slot.BaseBounceFlySpeed = fly.Speed;
                slot.BaseBounceFlyLockDirection = fly.LockDirection;
                slot.BaseBounceFlyArcHeight = fly.ArcHeightY;
                slot.BaseBounceFlyArcSlowDuration = fly.ArcSlowDuration;
                slot.BaseBounceFlyArcSlowPercentSpeed = fly.ArcSlowPercentSpeed;
                slot.BaseBounceFlySpinSpeed = fly.SpinSpeed;
            }
        }
        // The switch and the id are kept apart: an id with the switch off describes a weapon that
        // explodes only when an ammo item enables it.
        slot.BaseCreateExplosion = projectile.CreateExplosion;
        slot.BaseExplosionId = projectile.ExplosionId;
        if (projectile.Explosion is { } explosion)
        {
            slot.BaseExplosionRange = explosion.Range;
            var ec = explosion.CollisionDamage;
            slot.BaseExplosionImpactAttackAddPercent = ec?.Impact?.AttackAddPercent ?? 0f;
            slot.BaseExplosionStunEnabled = ec is not null && (ec.effects & DealDamageDataFlags.Stun) != 0;
            slot.BaseExplosionStunData = CloneStunData(ec?.Stun);
            slot.BaseExplosionCollisionDOTDamageAddPercent = ec?.DOT?.DamageAddPercent ?? 0f;
            slot.BaseExplosionStayImpactAttackAddPercent = explosion.StayDamage?.Impact?.AttackAddPercent ?? 0f;
            slot.BaseExplosionStayDOTDamageAddPercent = explosion.StayDamage?.DOT?.DamageAddPercent ?? 0f;
        }
    }

    /// <summary>
    /// Writes the values taken by CacheBaseWeaponData back into the weapon's live data. The two
    /// methods must cover the same fields: one that an item changes but this method does not
    /// restore would carry its bonus into the next shot. Damage, split, bounce and explosion blocks
    /// are filled only where they exist, so none is created here.
    /// </summary>
    public static void ResetWeaponRuntimeToBase(HeroWeaponSlotRuntime? slot)
    {
        if (slot?.Weapon?.Data is not { RangedData: { ProjectileData: { } projectile } ranged } data)
            return;
        ranged.ProjectileId = slot.BaseProjectileId;
        ranged.ProjectileNumber = slot.BaseProjectileCount;
        if (projectile.CollisionDamage is { } collision)
        {
            if (collision.Impact is { } impact)
            {
                impact.AttackAddPercent = slot.BaseImpactAttackAddPercent;
                impact.CritRateAddValue = slot.BaseImpactCritRateAddValue;
                impact.CritDamageAddValue = slot.BaseImpactCritDamageAddValue;
            }
            if (collision.DOT is { } dot)
                dot.DamageAddPercent = slot.BaseCollisionDOTDamageAddPercent;
            ApplyBaseStunRuntime(collision, slot.BaseImpactStunEnabled, slot.BaseImpactStunData);
        }
        if (projectile.StayDamage is { } stay)
        {
            if (stay.Impact is { } impact)
                impact.AttackAddPercent = slot.BaseStayImpactAttackAddPercent;
            if (stay.DOT is { } dot)
                dot.DamageAddPercent = slot.BaseStayDOTDamageAddPercent;
        }
        if (data.LifeSteal is { } lifeSteal)
            lifeSteal.Percent = slot.BaseLifeStealPercent;
        if (projectile.Split is { } split)
        {
            split.EnableSplit = slot.BaseSplitEnabled;
            split.ChildCount = slot.BaseSplitChildCount;
            split.SplitAfterTime = slot.BaseSplitAfterTime;
            split.SpreadAngle = slot.BaseSplitSpreadAngle;
            split.DamageScalePerGeneration = slot.BaseSplitDamageScale;
        }
        if (projectile.Bounce is { } bounce)
        {
            bounce.EnableBounce = slot.BaseBounceEnabled;
            bounce.MaxBounceCount = slot.BaseBounceCount;
            bounce.BounceRange = slot.BaseBounceRange;
            bounce.UseDedicatedBounceFly = slot.BaseBounceUseDedicatedFly;
            bounce.DamageScalePerBounce = slot.BaseBounceDamageScale;
            if (bounce.BounceFlyConfigure is { } fly)
            {
                fly.Speed = slot.BaseBounceFlySpeed;
                fly.Type = slot.BaseBounceFlyType;
                fly.StopAtTarget = slot.BaseBounceFlyStopAtTarget;
                fly.LockDirection = slot.BaseBounceFlyLockDirection;
                fly.ArcHeightY = slot.BaseBounceFlyArcHeight;
                fly.ArcSlowDuration = slot.BaseBounceFlyArcSlowDuration;
                fly.ArcSlowPercentSpeed = slot.BaseBounceFlyArcSlowPercentSpeed;
                fly.SpinSpeed = slot.BaseBounceFlySpinSpeed;
            }
        }
        // Turns off an explosion that the previous item enabled on a weapon whose base has none.
        // An Explosion block added for that item stays on the weapon and gets base values below.
        projectile.ExplosionId = slot.BaseExplosionId;
        projectile.CreateExplosion = slot.BaseCreateExplosion;
        if (projectile.Explosion is { } explosion)
        {
            explosion.Range = slot.BaseExplosionRange;
            if (explosion.CollisionDamage is { } ec)
            {
                if (ec.Impact is { } impact)
                    impact.AttackAddPercent = slot.BaseExplosionImpactAttackAddPercent;
                if (ec.DOT is { } dot)
                    dot.DamageAddPercent = slot.BaseExplosionCollisionDOTDamageAddPercent;
                ApplyBaseStunRuntime(ec, slot.BaseExplosionStunEnabled, slot.BaseExplosionStunData);
            }
            if (explosion.StayDamage is { } es)
            {
                if (es.Impact is { } impact)
                    impact.AttackAddPercent = slot.BaseExplosionStayImpactAttackAddPercent;
                if (es.DOT is { } dot)
                    dot.DamageAddPercent = slot.BaseExplosionStayDOTDamageAddPercent;
            }
        }
    }

    /// Resets the slot's weapon to its base and lays one item's bonuses on it.
    public void ApplyAmmoToWeapon(HeroWeaponSlotRuntime? slot, ProjectileAmmoRuntime ammo)
    {
        if (slot?.Weapon?.Data is not { RangedData: { } ranged } data)
            return;
        // Runs before the Impact check, so a weapon without a collision Impact block leaves this
        // method with its base values and none of the item's bonuses.
        ResetWeaponRuntimeToBase(slot);
        if (ranged.ProjectileData is not { CollisionDamage: { Impact: { } impact } collision } projectile)
            return;
        ranged.ProjectileId = ammo.ProjectileId.Length > 0 ? ammo.ProjectileId : slot.BaseProjectileId;
        // Base 1 with an add of 2 gives 3. A zero or negative add leaves the count that the reset
        // has just written.
        if (ammo.ProjectileCountAdd > 0)
            ranged.ProjectileNumber = Math.Max(1, slot.BaseProjectileCount + ammo.ProjectileCountAdd);
        // Bonuses are summed, not multiplied: an item's 0.3, the hero's boost of 0.1 and a base of
        // 0.2 give 0.6. The same sum goes to the impact, DOT and stay damage, each on top of its
        // own base.
        float a = ammo.AttackAddPercent + _energyAttackBoostPercent;
        impact.AttackAddPercent = a + slot.BaseImpactAttackAddPercent;
        impact.CritRateAddValue = slot.BaseImpactCritRateAddValue + ammo.CritChanceAddValue;
        impact.CritDamageAddValue = slot.BaseImpactCritDamageAddValue + ammo.CritDamageAddPercent;
        // A negative bonus stops at zero: base 0.1 with -0.3 gives 0. A weapon without a LifeSteal
        // block gains none from the item.
        if (data.LifeSteal is { } lifeSteal)
            lifeSteal.Percent = Math.Max(0f, slot.BaseLifeStealPercent + ammo.LifestealAddPercent);
        ApplyStunRuntime(collision, ammo.StunDuration);
        if (collision.DOT is { } dot)
            dot.DamageAddPercent = a + slot.BaseCollisionDOTDamageAddPercent;
        if (projectile.StayDamage is { } stay)
        {
            if (stay.Impact is { } stayImpact)
                stayImpact.AttackAddPercent = a + slot.BaseStayImpactAttackAddPercent;
            if (stay.DOT is { } stayDot)
                stayDot.DamageAddPercent = a + slot.BaseStayDOTDamageAddPercent;
        }
        ApplySplitRuntime(projectile, ammo);
        ApplyBounceRuntime(projectile, ammo, data.AttackRange);
        ApplyExplosionRuntime(slot, projectile, ammo);
    }

    /// <summary>
    /// Adds a stun or lengthens the one already there, never shortening it. It expects the reset to
    /// have run: that removes the stun of a weapon whose base has it disabled, so the item's stun
    /// is then built new instead of reusing the template's data.
    /// </summary>
    public static void ApplyStunRuntime(DealDamageData? damage, float stunDuration)
    {
        if (damage is null || stunDuration <= 0f)
            return;
        damage.effects |= DealDamageDataFlags.Stun;
        // The change is made on a clone that replaces damage.Stun at the end, so whatever still
        // holds the previous stun object keeps its values.
        var stun = CloneStunData(damage.Stun) ?? BuildEnergyChipStunData(stunDuration);
        stun.Stackable = Math.Max(1, stun.Stackable);
        // The longer time wins: an item's 1.5 over a base of 0.5 gives 1.5, while over a base of 2
        // it stays 2. The unit effect below follows the same rule, each compared with its own
        // duration.
        stun.Duration = Math.Max(stunDuration, stun.Duration);
        if (stun.Effect is { HasUnitEffect: true } effect)
            effect.Duration = Math.Max(stunDuration, effect.Duration);
        damage.Stun = stun;
    }

    /// <summary>
    /// Restores both the flag and the data, since an item may have set either. Clearing touches
    /// only the Stun bit and leaves the other damage effects alone.
    /// </summary>
    public static void ApplyBaseStunRuntime(DealDamageData damage, bool enabled, StunData? baseStun)
    {
        if (enabled)
        {
            damage.effects |= DealDamageDataFlags.Stun;
            // A fresh clone each time keeps shots from writing into the slot's base stun. When the
            // base is enabled but has no data, a stun of 0.5 is built.
            damage.Stun = CloneStunData(baseStun) ?? BuildEnergyChipStunData(0.5f);
        }
        else
        {
            damage.Stun = null;
            damage.effects &= ~DealDamageDataFlags.Stun;
        }
    }

    public static StunData BuildEnergyChipStunData(float duration)
    {
        // Shorter durations are lifted to 0.1, and the stun and its unit effect share the result,
        // so both end together.
        float d = Math.Max(0.1f, duration);
        return new StunData
        {
            Id = EnergyChipStunId,
            Duration = d,
            Stackable = 1,
            StunAnim = "",
            Effect = new ZkEffect { effects = UnitEffectFlags.UnitEffectId, UnitEffectId = "Freeze", Duration = d, Permanent = false, AnimTimeScale = 1f },
        };
    }

    /// <summary>
    /// Copies the nested effect as well, so the two stuns share no object that can be edited. A
    /// field added to StunData must be listed here, or copies will have its default.
    /// </summary>
    public static StunData? CloneStunData(StunData? stun) => stun is null ? null : new StunData
    {
        Id = stun.Id,
        Stackable = stun.Stackable,
        Duration = stun.Duration,
        StunAnim = stun.StunAnim,
        Effect = CloneZkEffect(stun.Effect),
    };

    /// <summary>
    /// Field by field like the stun above, so a new ZkEffect field needs a line here too.
    /// </summary>
    static ZkEffect? CloneZkEffect(ZkEffect? e) => e is null ? null : new ZkEffect
    {
        effects = e.effects,
        UnitEffectId = e.UnitEffectId,
        Duration = e.Duration,
        Permanent = e.Permanent,
        AnimEffectId = e.AnimEffectId,
        AnimTimeScale = e.AnimTimeScale,
        VisualEffectId = e.VisualEffectId,
    };

    /// <summary>
    /// The item's child count replaces the base count instead of adding to it, and a count of 0 or
    /// less leaves the weapon's own split as the reset set it.
    /// </summary>
    public static void ApplySplitRuntime(ProjectileData projectile, ProjectileAmmoRuntime ammo)
    {
        if (projectile.Split is not { } split || ammo.SplitChildCount <= 0)
            return;
        split.EnableSplit = true;
        split.ChildCount = ammo.SplitChildCount;
        // At least one generation, since the template may hold 0 for a weapon that does not split
        // by itself.
        split.MaxSplitGeneration = Math.Max(1, split.MaxSplitGeneration);
        // For time, angle and damage scale, a value of 0 or less means the item does not set it
        // and the base stays.
        if (ammo.SplitAfterTime > 0f)
            split.SplitAfterTime = ammo.SplitAfterTime;
        if (ammo.SplitSpreadAngle > 0f)
            split.SpreadAngle = ammo.SplitSpreadAngle;
        // Children never gain damage from the item's scale: 1.5 is cut to 1.
        if (ammo.SplitDamageScalePerGeneration > 0f)
            split.DamageScalePerGeneration = Math.Clamp(ammo.SplitDamageScalePerGeneration, 0f, 1f);
    }

    /// <summary>
    /// As with the split, the item's bounce count replaces the base count, and 0 or less changes
    /// nothing.
    /// </summary>
    public static void ApplyBounceRuntime(ProjectileData projectile, ProjectileAmmoRuntime ammo, float attackRange)
    {
        if (projectile.Bounce is not { } bounce || ammo.BounceCount <= 0)
            return;
        bounce.MaxBounceCount = ammo.BounceCount;
        bounce.EnableBounce = true;
        // The widest of the base bounce range, the weapon's attack range and 1: base 3 with attack
        // range 5 gives 5, base 0 with attack range 0.5 gives 1.
        bounce.BounceRange = Math.Max(bounce.BounceRange, Math.Max(1f, attackRange));
        if (ammo.BounceDamageScalePerBounce > 0f)
            bounce.DamageScalePerBounce = Math.Clamp(ammo.BounceDamageScalePerBounce, 0f, 1f);
        // Without a dedicated flight from the item, the base choice and its flight values stay in
        // force.
        if (!ammo.BounceUseDedicatedFly)
            return;
        bounce.UseDedicatedBounceFly = true;
        // A configure made here remains on the weapon after the shot; the next reset refills it
        // and puts UseDedicatedBounceFly back to the base.
        var fly = bounce.BounceFlyConfigure ??= new FlyConfigure();
        fly.Type = (ProjectileFlyType)ammo.BounceFlyType;
        fly.StopAtTarget = ammo.BounceFlyStopAtTarget;
        fly.LockDirection = ammo.BounceFlyLockDirection;
        fly.Speed = Math.Max(0f, ammo.BounceFlySpeed);
        fly.ArcHeightY = ammo.BounceFlyArcHeight;
        fly.ArcSlowDuration = Math.Max(0f, ammo.BounceFlyArcSlowDuration);
        fly.ArcSlowPercentSpeed = Math.Clamp(ammo.BounceFlyArcSlowPercentSpeed, 0f, 1f);
        fly.SpinSpeed = ammo.BounceFlySpinSpeed;
    }

    /// <summary>
    /// Switches on the explosion the slot's template names and scales it from the slot's base,
    /// creating the blocks it lacks.
    /// </summary>
    public static void ApplyExplosionRuntime(HeroWeaponSlotRuntime slot, ProjectileData projectile, ProjectileAmmoRuntime ammo)
    {
        // An item cannot bring an explosion of its own: without a base id the request is ignored.
        if (!ammo.EnableExplosion || string.IsNullOrEmpty(slot.BaseExplosionId))
            return;
        projectile.CreateExplosion = true;
        projectile.ExplosionId = slot.BaseExplosionId;
        var explosion = projectile.Explosion ??= new Engine.Explosions.ExplosionData();
        // Base 2 with scale 1.5 gives 3. A scale of 0 counts as 0.1 and gives 0.2, and the result
        // is never below 0.1.
        explosion.Range = Math.Max(0.1f, slot.BaseExplosionRange * Math.Max(0.1f, ammo.ExplosionRangeScale));
        var collision = explosion.CollisionDamage ??= new DealDamageData();
        collision.effects |= DealDamageDataFlags.Impact;
        var impact = collision.Impact ??= new DamageData();
        // Turns a multiplier into an added bonus: scale 1 adds 0, 1.5 adds 0.5, and 0 is lifted to
        // 0.1 and adds -0.9. Unlike the direct hit, this sum takes in neither the item's attack
        // bonus nor the hero's boost.
        float s = Math.Max(0.1f, ammo.ExplosionDamageScale) - 1f;
        impact.AttackAddPercent = s + slot.BaseExplosionImpactAttackAddPercent;
        // The item's stun goes on the blast as well as on the direct hit.
        ApplyStunRuntime(collision, ammo.StunDuration);
        if (collision.DOT is { } dot)
            dot.DamageAddPercent = s + slot.BaseExplosionCollisionDOTDamageAddPercent;
        if (explosion.StayDamage is { } stay)
        {
            if (stay.Impact is { } stayImpact)
                stayImpact.AttackAddPercent = s + slot.BaseExplosionStayImpactAttackAddPercent;
            if (stay.DOT is { } stayDot)
                stayDot.DamageAddPercent = s + slot.BaseExplosionStayDOTDamageAddPercent;
        }
    }
}
