/*
 * Drives a weapon frame by frame from UpdateDt, which takes the melee or the ranged path by weapon
 * type. Each path first lets a running reload, then a waiting chain, use up the frame, and only
 * then advances the normal cycle. There _timer serves both waits, and _isAttacking tells whether
 * it measures the cooldown or the time to the hit or shot. The one-shot methods carry out the
 * attack and report success, on which TryStartChainAttack may arm repeats that UpdateChain works
 * off. Counted shots set _reloadTimer, which StepReload runs down.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine.Flights;

namespace Orvo.Game.Battle.Engine.Weapons;

// The attack cycle: cooldown, attack start, the hit or shot moment, reloads and chains. One cycle lasts a
// cooldown plus the moment, each rounded up to whole frames (the timer restarts at 0, dropping the overshoot).
public partial class Weapon
{
    public virtual void UpdateDt(float dt)
    {
        // Freezes everything here, a running reload included. A change of stun resets the timer
        // and the chain but not the reload, which later goes on from where it stood.
        if (Pause || _isStunning)
            return;
        if (Data.WeaponType == WeaponType.Ranged)
            UpdateRanged(dt);
        else
            UpdateMelee(dt);
        Renderer?.UpdateDt(dt);
        EffectOnHit?.UpdateDt(dt);
    }

    // A running reload freezes the cycle.
    protected bool StepReload(float dt)
    {
        // The frame that brings the timer to 0 or below is still used up: 0.25 s at 0.1 s per
        // frame blocks three frames, and the cycle moves again in the fourth.
        if (_reloadTimer <= 0f)
            return false;
        ClearChain();
        Renderer?.Reload();
        _reloadTimer -= dt;
        return true;
    }

    public virtual void UpdateMelee(float dt)
    {
        if (StepReload(dt) || UpdateMeleeChainAttack(dt))
            return;
        _timer += dt;
        if (!_isAttacking)
        {
            // The speed is read every frame, so a new bonus counts at once. Speed 2 means 0.5 s,
            // reached in the third frame at 0.2 s each; speed 0 divides to infinity and the weapon
            // never attacks.
            if (_timer < 1f / GetAttackSpeed())
                return;
            // Restarted before the scan, so finding no target costs another full cooldown and the
            // radar is scanned once per cooldown, not every frame.
            _timer = 0f;
            Radar?.Scan();
            if (!CanAttack())
                return;
            _isAttacking = true;
            PlayAttackAnim();
            return;
        }
        if (_timer < (Data.MeleeData?.DealDamageMoment ?? 0f))
            return;
        _isAttacking = false;
        _timer = 0f;
        // Strikes the list from the scan at attack start, without scanning again.
        if (MeleeAttackOneShot(false))
            TryStartChainAttack();
    }

    public virtual void UpdateRanged(float dt)
    {
        // Stepped ahead of the reload and chain checks, so the muzzle keeps moving while those
        // hold the cycle.
        ShootPoint?.UpdateDt(dt);
        if (StepReload(dt) || UpdateRangedChainAttack(dt))
            return;
        _timer += dt;
        if (!_isAttacking)
        {
            if (_timer < 1f / GetAttackSpeed())
            {
                Renderer?.Idle();
                return;
            }
            _timer = 0f;
            Radar?.Scan();
            // Only a multi-target volley has to have a target; cone and rain start with an empty
            // radar too.
            if (!CanAttack() && NeedTarget())
                return;
            _isAttacking = true;
            PlayAttackAnim();
            return;
        }
        // With both flags false the one-shot can't leave early, so it resets the attack state even
        // when nothing was fired, and the next cooldown begins.
        if (_timer >= (Data.RangedData?.ShootMoment ?? 0f) && RangedAttackOneShot(false, false))
            TryStartChainAttack();
    }

    public virtual void PlayAttackAnim()
    {
        if (Data.IsPlayUnitAnim)
            Unit?.Renderer?.Attack(Data.UnitAnim);
        if (Data.IsPlayWeaponAnim)
            Renderer?.Attack(Data.WeaponAnim);
    }

    /// One complete melee attack on the listed targets, up to the penetration; true when it hit.
    public virtual bool MeleeAttackOneShot(bool scanTargetBeforeAttack)
    {
        if (scanTargetBeforeAttack)
            Radar?.Scan();
        var list = Radar?.LstTarget;
        if (list is not { Count: > 0 })
            return false;
        RaisePreShot();
        var melee = Data.MeleeData;
        int penetration = melee?.Penetration ?? 1;
        for (int i = 0; i < list.Count; i++)
        {
            // A penetration of 0 or less means no limit; 2 strikes the first two listed targets.
            if (penetration > 0 && i >= penetration)
                break;
            if (melee?.DamageData is not { } damage)
                continue;
            damage.Fill(_meleeRuntime, Unit, this, null, null);
            list[i].TakeDamage(_meleeRuntime);
        }
        _meleeRuntime.Clear();
        Sound?.PlayShoot();
        // One attack counts once, however many targets it struck. The attack that fills the count
        // returns from this block, before the shot-end event.
        if (Data.MaxReloadCount > 0)
        {
            _reloadCount++;
            if (_reloadCount >= Data.MaxReloadCount)
            {
                _reloadCount = 0;
                _reloadTimer = Data.ReloadTime;
                return true;
            }
        }
        RaiseShotEnd();
        return true;
    }

    /// One complete ranged attack; it always ends with the shot-end event.
    public virtual bool RangedAttackOneShot(bool scanTargetBeforeAttack, bool stopWhenNeedTargetButEmpty)
    {
        if (scanTargetBeforeAttack)
            Radar?.Scan();
        // Gives up before any event or state change, so a chain volley without a target leaves no
        // trace.
        if (stopWhenNeedTargetButEmpty && NeedTarget() && !CanAttack())
            return false;
        RaisePreShot();
        bool result = RangedShootInternal();
        _isAttacking = false;
        _timer = 0f;
        RaiseShotEnd();
        return result;
    }

    /// Fires at once: no events, no animation, no change to the timer (the hero fires its ammo this way).
    public virtual bool RangedShoot() => RangedShootInternal();

    public virtual bool RangedShootInternal()
    {
        Sound?.PlayShoot();
        var ranged = Data.RangedData;
        if (ranged is null || ranged.ProjectileNumber <= 0)
            return false;
        switch (ranged.ProjectileShootMultipleType)
        {
            case ProjectileShootMultipleType.Cone:
                WeaponMultiShootUtil.ShootCone(this, FindTargetStrategy);
                return true;
            // Without a target this case doesn't match and falls to the default, reporting
            // failure.
            case ProjectileShootMultipleType.MultiTarget when CanAttack():
                WeaponMultiShootUtil.ShootMultiTarget(this, FindTargetStrategy);
                return true;
            case ProjectileShootMultipleType.Rain:
                WeaponMultiShootUtil.ShootRain(this);
                return true;
            default:
                return false;
        }
    }

    /// Fires one projectile toward <paramref name="param"/> and counts it toward the reload. A reload reached in
    /// the middle of a volley does not stop the rest of the volley.
    public virtual void RangedShootOne(FlyTargetParam param)
    {
        var ranged = Data.RangedData;
        if (ranged is not null)
        {
            var projectile = ZkObjectManager.Instance?.CreateProjectile(ranged.ProjectileId);
            projectile?.Setup(ranged.ProjectileData, param, Unit, this);
        }
        if (Data.MaxReloadCount <= 0)
            return;
        // Counts each projectile, and goes on counting after a reload is set. With a maximum of 2,
        // a volley of five sets the reload at the second and fourth shot and carries a count of 1
        // past it.
        _reloadCount++;
        if (_reloadCount < Data.MaxReloadCount)
            return;
        _timer = 0f;
        _reloadCount = 0;
        _isAttacking = false;
        _reloadTimer = Data.ReloadTime;
    }

    public virtual void TryStartChainAttack()
    {
        var chain = Data.ChainAttack;
        if (chain is null || chain.AttackCount < 2)
            return;
        float chance = Math.Clamp(chain.Chance, 0f, 1f);
        // The random roll is drawn only for chances strictly between 0 and 1. An attack that has
        // just set off a reload starts no chain.
        if (chance <= 0f || (chance < 1f && Rng.Value > chance) || _reloadTimer > 0f)
            return;
        // The count includes the attack just made: 3 leaves two repeats.
        _chainAttackRemainHit = chain.AttackCount - 1;
        _chainAttackDelayTimer = MathF.Max(0f, chain.IntervalBetweenHits);
    }

    public virtual bool UpdateMeleeChainAttack(float dt) => UpdateChain(dt, ranged: false);

    public virtual bool UpdateRangedChainAttack(float dt) => UpdateChain(dt, ranged: true);

    // While a chain waits the normal cycle stands; a chain hit that finds nothing ends the chain.
    bool UpdateChain(float dt, bool ranged)
    {
        if (_chainAttackRemainHit <= 0)
            return false;
        _chainAttackDelayTimer -= dt;
        if (_chainAttackDelayTimer > 0f)
        {
            if (ranged)
                Renderer?.Idle();
            return true;
        }
        // Scans anew for each repeat, since targets may have changed during the delay. At most one
        // repeat runs per frame, even with an interval of 0.
        bool hit = ranged ? RangedAttackOneShot(true, true) : MeleeAttackOneShot(true);
        if (!hit)
        {
            ClearChain();
            // False lets the normal cooldown count this very frame.
            return false;
        }
        _chainAttackRemainHit--;
        _chainAttackDelayTimer = _chainAttackRemainHit > 0 ? MathF.Max(0f, Data.ChainAttack?.IntervalBetweenHits ?? 0f) : 0f;
        return true;
    }
}
