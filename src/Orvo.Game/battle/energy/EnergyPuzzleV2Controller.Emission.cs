/*
 * Turns one full weapon charge into an effect. The battle tick takes the charge and calls
 * SpawnCarrier, which fills the shared payload from the weapon and its chip bonuses, then either
 * hands it to the carrier pool or applies it at once: ammo to the bag, a boost to a source, the
 * rest to the hero. Speed boosts choose their source at emission and reach it through a cached
 * arrival handler that ends in ApplySourceSpeedBoost. The payload, the ammo object and the source
 * lists are reused between calls, so their contents hold only until the next use.
 */
using System.Globalization;
using System.Numerics;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// What a full weapon emits and where it goes: ammo to the bag, shield and heal to the hero, a speed boost to a
// source; by carrier when a pool is set, at once otherwise.
public partial class EnergyPuzzleV2Controller
{
    static readonly Vector4 SpeedTextColor = new(0f, 1f, 1f, 1f);

    /// <summary>
    /// TickBattleFlow subtracts the energy before calling, so an emission that ends early here, for
    /// want of a target source or a projectile bag, still costs the weapon its charge.
    /// </summary>
    internal void SpawnCarrier(EnergyWeaponRuntime? weapon)
    {
        if (weapon == null)
            return;
        // One payload serves every emission: the carrier copies it into its own, the instant paths read it now.
        var payload = _emissionPayload;
        FillCarrierPayload(weapon, payload);
        if (payload.OutputType == EnergyWeaponOutputType.SourceSpeedBoost)
        {
            var target = PickSpeedBoostTargetSource(weapon);
            if (target == null)
                return;
            payload.SourceTargetPosition = GetSourceWorldPosition(target);
            // Copied out because the shared payload is overwritten by the next emission, possibly
            // before the carrier lands; the handler must keep the values of this one.
            float boost = payload.OutputValue;
            float duration = payload.BoostDuration;
            payload.OnSourceArrival = SpeedBoostArrival(target, boost, duration);
        }
        // Tested ahead of the carrier branch, so no ammo carrier flies without a bag to receive
        // it. The instant path below relies on this check as well.
        if (payload.OutputType == EnergyWeaponOutputType.Projectile && _projectileBag == null)
            return;
        if (_carrierPool == null)
        {
            switch (payload.OutputType)
            {
                case EnergyWeaponOutputType.SourceSpeedBoost:
                    payload.OnSourceArrival?.Invoke();
                    break;
                case EnergyWeaponOutputType.Projectile:
                    FillAmmoRuntime(payload, _emissionAmmo);
                    _projectileBag!.AddProjectileAmmo(_emissionAmmo);
                    break;
                default:
                    ApplyHeroPayloadInstantly(payload);
                    break;
            }
            return;
        }
        // The weapon's general spawn position is the fallback. A present view with a factory
        // progress transform replaces it and also sets the carrier's starting rotation.
        var start = GetWeaponSpawnPosition(weapon);
        if (_weaponViews.TryGetValue(weapon.ChannelId, out var view) && view.SceneObject.IsPresent()
            && view.TryGetFactoryProgressTransform(out var spawnPoint) && spawnPoint != null)
        {
            start = spawnPoint.Position;
            payload.UseInitialWorldRotation = true;
            payload.InitialWorldEuler = Euler.FromQuaternion(spawnPoint.Rotation);
        }
        // A failed spawn is only logged; the payload is not applied instantly in its place.
        if (!_carrierPool.TrySpawn(start, payload))
            Log.Warning(LogTag + "Failed to spawn energy projectile carrier for weaponId='" + weapon.WeaponId + "'.");
    }

    // A boost weapon emits every few seconds with the same few targets and values; each arrival handler is made
    // once rather than as a closure per emission.
    [NonSerialized] readonly Dictionary<(EnergySourceRuntime, float, float), Action> _speedBoostArrivals = [];

    Action SpeedBoostArrival(EnergySourceRuntime target, float boost, float duration)
    {
        var key = (target, boost, duration);
        // The floats are part of the key, so a changed boost or duration gets a handler of its own
        // instead of reusing one with old values.
        if (!_speedBoostArrivals.TryGetValue(key, out var arrival))
        {
            // A rebuilt board brings new sources; the old ones' handlers go rather than pile up.
            if (_speedBoostArrivals.Count >= 64)
                _speedBoostArrivals.Clear();
            // Clearing first keeps the cache at 64 handlers or fewer. Handlers already given to
            // carriers still work, as each holds its own source and values.
            _speedBoostArrivals[key] = arrival = NewSpeedBoostArrival(target, boost, duration);
        }
        return arrival;
    }

    // Apart, so the captured values cost only when a handler is made.
    Action NewSpeedBoostArrival(EnergySourceRuntime target, float boost, float duration) => () => ApplySourceSpeedBoost(target, boost, duration);

    /// <summary>
    /// Allocates a payload that belongs to the caller, unlike SpawnCarrier, which refills the
    /// shared one.
    /// </summary>
    public static EnergyProjectileCarrierPayload? BuildCarrierPayload(EnergyWeaponRuntime? weapon)
    {
        if (weapon == null)
            return null;
        var payload = new EnergyProjectileCarrierPayload();
        FillCarrierPayload(weapon, payload);
        return payload;
    }

    /// What <see cref="BuildCarrierPayload"/> makes, written over <paramref name="payload"/>'s every field.
    public static void FillCarrierPayload(EnergyWeaponRuntime weapon, EnergyProjectileCarrierPayload payload)
    {
        // Needed because the lines below do not write the arrival handler, the source position or
        // the starting rotation, which SpawnCarrier may have set for the previous emission.
        payload.Reset();
        var type = weapon.OutputType;
        float output = Math.Max(0f, weapon.OutputValue);
        // Chip bonuses are fractions: a shield output of 20 with an added 0.5 becomes 30. Other
        // output types keep the plain value.
        if (type == EnergyWeaponOutputType.Shield)
            output *= 1f + weapon.ChipShieldOutputAddPercent;
        else if (type == EnergyWeaponOutputType.Heal)
            output *= 1f + weapon.ChipHealOutputAddPercent;
        bool heal = type == EnergyWeaponOutputType.Heal;
        payload.OutputType = type;
        payload.OutputValue = output;
        // A cap of zero or less counts as not set and becomes 1; the damage scale below treats its
        // zero the same way.
        payload.ShieldCapPercent = weapon.ShieldCapPercent > 0f ? weapon.ShieldCapPercent : 1f;
        payload.ShieldDuration = type == EnergyWeaponOutputType.Shield ? Math.Max(0f, weapon.ShieldDuration) : 0f;
        payload.BoostDuration = type == EnergyWeaponOutputType.SourceSpeedBoost ? Math.Max(0f, weapon.SourceSpeedDuration) : 0f;
        payload.AmmoChannelId = weapon.ChannelId;
        payload.WeaponId = weapon.WeaponId;
        payload.ProjectileId = weapon.ProjectileId;
        payload.ExplosionId = weapon.ExplosionId;
        payload.AttackSpeed = Math.Max(0.01f, weapon.AttackSpeed);
        payload.ReloadCount = Math.Max(1, weapon.ReloadCount);
        payload.ReloadTime = Math.Max(0f, weapon.ReloadTime);
        payload.ProjectileCount = Math.Max(1, weapon.ProjectileCount);
        payload.ProjectileDamageScale = weapon.Damage > 0f ? weapon.Damage : 1f;
        payload.ProjectileDamageAddPercent = weapon.ChipProjectileDamageAddPercent;
        payload.ProjectileCritRateAddValue = weapon.ChipProjectileCritRateAddValue;
        payload.ProjectileCritDamageAddPercent = weapon.ChipProjectileCritDamageAddPercent;
        payload.ProjectileSlowPercent = weapon.ChipProjectileSlowPercent;
        payload.ProjectileSlowDuration = weapon.ChipProjectileSlowDuration;
        payload.ProjectileKnockbackAddValue = weapon.ChipProjectileKnockbackAddValue;
        payload.ProjectileStunDuration = weapon.ChipProjectileStunDuration;
        payload.ReflectPercent = weapon.ReflectPercent;
        payload.ReflectDuration = weapon.ReflectDuration;
        payload.HealDuration = heal ? Math.Max(0f, weapon.HealDuration) : 0f;
        payload.AttackBoostPercent = heal ? Math.Max(0f, weapon.AttackBoostPercent) : 0f;
        payload.AttackBoostDuration = heal ? Math.Max(0f, weapon.AttackBoostDuration) : 0f;
    }

    public static ProjectileAmmoRuntime? BuildAmmoRuntime(EnergyProjectileCarrierPayload? payload)
    {
        if (payload == null)
            return null;
        var ammo = new ProjectileAmmoRuntime();
        FillAmmoRuntime(payload, ammo);
        return ammo;
    }

    /// What <see cref="BuildAmmoRuntime"/> makes, written over <paramref name="ammo"/>'s every field.
    public static void FillAmmoRuntime(EnergyProjectileCarrierPayload payload, ProjectileAmmoRuntime ammo)
    {
        ammo.Reset();
        ammo.AmmoChannelId = payload.AmmoChannelId;
        ammo.SourceWeaponId = payload.WeaponId;
        ammo.ProjectileId = payload.ProjectileId;
        // Turns the weapon's scale into an added share and sums it with the chips' share: scale
        // 1.5 and chip bonus 0.2 give 0.7. A plain weapon at scale 1 adds nothing.
        ammo.AttackAddPercent = payload.ProjectileDamageScale - 1f + payload.ProjectileDamageAddPercent;
        ammo.CritChanceAddValue = payload.ProjectileCritRateAddValue;
        ammo.CritDamageAddPercent = payload.ProjectileCritDamageAddPercent;
        ammo.AttackSpeedAddPercent = 0f;
        // The ammo carries only the projectiles beyond the first, so a count of 3 becomes 2 and a
        // count of 1 becomes 0.
        ammo.ProjectileCountAdd = Math.Max(0, payload.ProjectileCount - 1);
        ammo.SlowMoveSpeedPercent = payload.ProjectileSlowPercent;
        ammo.SlowDuration = payload.ProjectileSlowDuration;
        ammo.KnockbackAddValue = payload.ProjectileKnockbackAddValue;
        ammo.StunDuration = payload.ProjectileStunDuration;
        // Without an explosion id these fields stay as Reset left them. The explosion takes the
        // weapon's damage scale alone, without the chips' damage percentage.
        if (!string.IsNullOrEmpty(payload.ExplosionId))
        {
            ammo.EnableExplosion = true;
            ammo.ExplosionRangeScale = 1f;
            ammo.ExplosionDamageScale = payload.ProjectileDamageScale;
        }
    }

    /// A shield or heal reaching the living hero, with its floating text.
    internal void ApplyHeroPayloadInstantly(EnergyProjectileCarrierPayload? payload) =>
        EnergyHeroPayloadEffect.Apply(_hero ?? _map?.MainCharacter, payload, Driver);

    /// A source feeding another weapon first, else one feeding any weapon, else any source with an element;
    /// none on a board without one.
    internal EnergySourceRuntime? PickSpeedBoostTargetSource(EnergyWeaponRuntime? callingWeapon)
    {
        _tempActiveSources.Clear();
        _tempActiveSourcesWithWeapon.Clear();
        _tempActiveSourcesWithOtherWeapon.Clear();
        foreach (var source in _board.Sources)
        {
            if (source == null || source.Element == EnergyElementType.None)
                continue;
            _tempActiveSources.Add(source);
            // The buffer is refilled for each source, so its ports must be examined before the
            // loop moves on. A source that reaches no port stays only in the widest list.
            if (EnergyFlowSolver.CollectConnectedPorts(_board, source, _tempConnectedPortsBuf) == 0)
                continue;
            _tempActiveSourcesWithWeapon.Add(source);
            foreach (var port in _tempConnectedPortsBuf)
            {
                // One port of a different weapon is enough. The break adds the source once,
                // however many ports it feeds, so it gets no extra weight in the random draw.
                if (port.Weapon != null && port.Weapon != callingWeapon)
                {
                    _tempActiveSourcesWithOtherWeapon.Add(source);
                    break;
                }
            }
        }
        // The first list that is not empty wins, from narrowest to widest, and one of its sources
        // is drawn at random.
        var pool = _tempActiveSourcesWithOtherWeapon.Count > 0 ? _tempActiveSourcesWithOtherWeapon
            : _tempActiveSourcesWithWeapon.Count > 0 ? _tempActiveSourcesWithWeapon
            : _tempActiveSources;
        return pool.Count == 0 ? null : pool[Rng.Range(0, pool.Count)];
    }

    internal Vector3 GetSourceWorldPosition(EnergySourceRuntime source)
    {
        GetVisualGridSize(out int rows, out int cols);
        return GetSourceWorldPosition(source.EntrySide, rows, cols);
    }

    /// A speed boost's arrival: a stronger or longer boost wins, each value on its own.
    internal void ApplySourceSpeedBoost(EnergySourceRuntime? source, float boostPercent, float duration)
    {
        if (source == null || boostPercent <= 0f || duration <= 0f)
            return;
        // The multiplier shortens the pulse interval, so smaller is faster: a boost of 0.5 gives
        // about 0.667, turning a cooldown of 3 seconds into 2. The floor of 0.1 is reached at a
        // boost of 9.
        float multiplier = Math.Clamp(1f / (1f + boostPercent), 0.1f, 1f);
        source.SpeedBoostMultiplier = Math.Min(source.SpeedBoostMultiplier, multiplier);
        // With 5 seconds left, a boost of 3 seconds leaves the timer at 5, while a weaker but
        // longer boost prolongs the stronger multiplier. TickSourceSpeedBoosts sets the multiplier
        // back to 1 when the timer runs out.
        source.SpeedBoostTimer = Math.Max(source.SpeedBoostTimer, duration);
        int side = (int)source.EntrySide;
        // Only the floating text depends on this check; the boost is already in force. The range
        // test comes before the side is used as an array index.
        if (side is >= 0 and <= 3 && _sourceViews[side] != null && Driver != null)
        {
            GetVisualGridSize(out int rows, out int cols);
            // Shows the arriving boost, cut to a whole percent, even if a stronger one stays in
            // force: 0.5 reads "+50% Speed".
            Driver.ShowWorldText(string.Format(CultureInfo.InvariantCulture, "+{0}% Speed", (int)(boostPercent * 100f)),
                GetSourceWorldPosition(source.EntrySide, rows, cols), SpeedTextColor);
        }
    }
}
