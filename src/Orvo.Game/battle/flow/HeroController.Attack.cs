using Orvo.Engine.Objects;
using Orvo.Engine.Async;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

// The attack cadence: one shot per ammo item, strictly in arrival order over every channel, at most one per
// hero period, with a short pause after each shot.
public sealed partial class HeroController
{
    public const string LaserCoreWeaponId = "LaserCore";
    public const string FuelTankWeaponId = "FuelTank";

    [NonSerialized] float _heroAttackTimer;
    [NonSerialized] float _attackResolveWaitTimer;
    [NonSerialized] float _postFireTargetingTimer;
    // A shot waits a wind-up of a fraction of a second: a few at once at the fastest attack speeds.
    [NonSerialized] readonly List<WindUpShot> _windUpShots = new(8);

    public event Action<HeroWeaponFireInfo>? OnWeaponFired;

    public bool IsAttackResolving => _attackResolveWaitTimer > 0f;

    public float GetHeroAttackSpeedWaitBuffer() => 1f / Math.Max(0.01f, _heroAttackSpeed);

    void TickHeroAttack(float dt)
    {
        if (dt <= 0f || _state != State.Ground || GamePlayManager.Instance is not { State: Grid.GameState.Battle })
            return;
        if (!CountDown(ref _attackResolveWaitTimer, dt) || !CountDown(ref _postFireTargetingTimer, dt))
            return;
        float period = GetHeroAttackSpeedWaitBuffer();
        _heroAttackTimer = Math.Min(period, _heroAttackTimer + dt);
        if (_projectileBag is not { AmmoCount: >= 1 })
            return;
        while (_heroAttackTimer >= period)
        {
            _heroAttackTimer -= period;
            if (!TryFireNextProjectile())
                return;
            if (_postFireTargetingDelay > 0f)
            {
                _postFireTargetingTimer = _postFireTargetingDelay;
                return;
            }
        }
    }

    // False while the wait still runs after this frame; a wait that runs out lets the same frame go on.
    static bool CountDown(ref float timer, float dt)
    {
        if (timer <= 0f)
            return true;
        timer -= dt;
        if (timer > 0f)
            return false;
        timer = 0f;
        return true;
    }

    bool TryFireNextProjectile()
    {
        if (_projectileBag is not { } bag || !bag.TryPeekProjectileAmmo(out var oldest) || oldest is null)
            return false;
        if (FindSlot(oldest.AmmoChannelId) is not { Weapon: { } weapon } slot)
        {
            // An item whose weapon left the board costs a turn and fires nothing.
            bag.TryConsumeProjectileAmmo(out _);
            return true;
        }
        if (!HasLiveTarget(weapon))
            return false;
        if (!bag.TryConsumeProjectileAmmo(slot.ChannelId, out var ammo) || ammo is null)
            return false;
        var info = BuildWeaponFireInfo(slot);
        ApplyAmmoToWeapon(slot, ammo);
        // The weapon now holds the item's bonuses; the item itself can serve a later arrival.
        bag.RecycleAmmo(ammo);
        float wait = ResolveAttackCompletionWait(slot);
        _attackResolveWaitTimer = wait;
        OnWeaponFired?.Invoke(info with { ActiveDuration = wait });
        FireWeaponOnce(weapon);
        return true;
    }

    static bool HasLiveTarget(Weapon weapon)
    {
        if (weapon.Radar is not { } radar)
            return false;
        radar.Scan();
        var targets = radar.LstTarget;
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target is { IsAlive: true, Invisible: false } && target.SceneObject.ActiveInHierarchy)
                return true;
        }
        return false;
    }

    static HeroWeaponFireInfo BuildWeaponFireInfo(HeroWeaponSlotRuntime slot)
    {
        var radar = slot.Weapon?.Radar;
        radar?.Scan();
        if (radar is { LstTarget.Count: > 0 } && radar.LstTarget[0] is { } first)
        {
            var p = first.GetPosition();
            return new HeroWeaponFireInfo(slot.WeaponPrefabId, true, new Vector3(p.X, p.Y, 0f), 0f);
        }
        return new HeroWeaponFireInfo(slot.WeaponPrefabId, false, Vector3.Zero, 0f);
    }

    float ResolveAttackCompletionWait(HeroWeaponSlotRuntime slot)
    {
        if (slot.Weapon is not { } weapon)
            return 0f;
        bool laser = string.Equals(slot.WeaponPrefabId, LaserCoreWeaponId, StringComparison.OrdinalIgnoreCase);
        bool fuel = string.Equals(slot.WeaponPrefabId, FuelTankWeaponId, StringComparison.OrdinalIgnoreCase);
        if (laser && weapon is WeaponLaser2 beam)
            return beam.BeamActiveDuration;
        if (fuel && weapon is WeaponFlamethrower flame)
            return flame.FlameActiveDuration;
        return laser || fuel ? GetHeroAttackSpeedWaitBuffer() : 0f;
    }

    void FireWeaponOnce(Weapon weapon)
    {
        if (!weapon.Data.IsRanged)
            return;
        if (weapon.Data.IsPlayUnitAnim && weapon.Unit?.Renderer is { } renderer)
        {
            renderer.Attack(weapon.Data.UnitAnim);
            float delay = renderer.AttackAnimationDuration;
            if (delay > 0f)
            {
                _windUpShots.Add(new WindUpShot(weapon, delay, _syncGeneration));
                return;
            }
        }
        weapon.RangedShoot();
    }

    // Shots waiting for the hero's attack wind-up are counted down on the battle's own clock, in a reused list,
    // so a shot costs no task or closure.
    void TickWindUpShots(float dt)
    {
        for (int i = 0; i < _windUpShots.Count; i++)
        {
            var shot = _windUpShots[i];
            shot.Remaining -= dt;
            if (shot.Remaining > 0f)
            {
                _windUpShots[i] = shot;
                continue;
            }
            _windUpShots.RemoveAt(i--);
            ReleaseWindUpShot(shot.Weapon, shot.Generation);
        }
    }

    void ReleaseWindUpShot(Weapon weapon, int generation)
    {
        // A channel sync in between may have given the weapon back and handed it to another slot or unit.
        if (generation != _syncGeneration || !weapon.IsPresent() || weapon.Unit is not { IsAlive: true })
            return;
        // The radar is scanned only when a shot is attempted: by now its list may name an enemy that died during
        // the wind-up (and went back to its pool), so the shot aims at what is in range now.
        weapon.Radar?.Scan();
        weapon.RangedShoot();
    }

    struct WindUpShot(Weapon weapon, float remaining, int generation)
    {
        public readonly Weapon Weapon = weapon;
        public float Remaining = remaining;
        public readonly int Generation = generation;
    }
}
