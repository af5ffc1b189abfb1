/*
 * Replaces the base update with its own while the weapon is ranged and its beam flag is set.
 * UpdateDt deals with death, pause and resume; UpdateBeamChannel then goes through reload, radar
 * scan, target check and lock-on before it starts or refreshes a channel. Lost targets, time
 * limits, reloads, death and Reset all end in StopBeamChannel, which clears the channel state,
 * starts a pending reload and raises the shot end. The forward beam shares the effect, the timers
 * and the reload handling with the link beam.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Weapons;

/// A weapon whose ranged attack is a beam channel: it locks on to a target for a while, then holds a link
/// effect between its muzzle and the target (the link deals the damage), or sweeps a forward band that it
/// damages itself at a tick rate. A channel uses one reload charge as it starts; the reload begins when the
/// channel that used the last charge ends. Without the beam flag it is an ordinary weapon.
public partial class WeaponLaser : Weapon
{
    /// <summary>
    /// Also holds the target being locked on to, before any channel runs; a change of target is
    /// found by comparing with it.
    /// </summary>
    [NonSerialized] Unit? _beamTarget;
    [NonSerialized] VisualEffectChainLinkObject? _beamEffect;
    [NonSerialized] float _beamLockOnTimer;
    [NonSerialized] float _beamChannelTimer;
    /// <summary>
    /// Counts toward the next pulse of the forward beam; the link beam only resets it, as its
    /// effect gets the tick interval at setup.
    /// </summary>
    [NonSerialized] float _beamDamageTickTimer;
    [NonSerialized] bool _isBeamChanneling;
    /// <summary>
    /// Set when a channel uses the last charge; the reload timer must wait for the channel's end,
    /// because a running reload stops any channel.
    /// </summary>
    [NonSerialized] bool _beamReloadPending;
    /// <summary>
    /// Survives the end of a channel, so the next forward beam can start along the last heading.
    /// </summary>
    [NonSerialized] Vector2 _forwardBeamDirection = Vector2.UnitX;
    [NonSerialized] Vector2 _forwardBeamStartPosition;
    [NonSerialized] bool _wasPausedOrStunned;
    [NonSerialized] readonly DealDamageRuntime _forwardPulse = new();

    public bool IsBeamChanneling => _isBeamChanneling;

    public Unit? BeamTarget => _beamTarget;

    public VisualEffectChainLinkObject? BeamEffect => _beamEffect;

    public float BeamLockOnTimer => _beamLockOnTimer;

    public Vector2 ForwardBeamDirection => _forwardBeamDirection;

    WeaponBeamData? BeamData => Data.RangedData?.BeamData;

    public override void UpdateDt(float dt)
    {
        if (Unit is not { IsAlive: true })
        {
            StopBeamChannel();
            return;
        }
        // Nothing is counted while paused or stunned: channel, lock-on and reload timers all stand
        // still, and the flag has the beam checked on resume.
        if (Pause || _isStunning)
        {
            _wasPausedOrStunned = true;
            return;
        }
        if (Data.WeaponType == WeaponType.Ranged && Data.RangedData is { UseBeamChannel: true })
        {
            if (_wasPausedOrStunned)
            {
                HealBeamStateAfterResume();
                _wasPausedOrStunned = false;
            }
            UpdateBeamChannel(dt);
            // The base update is not called in beam mode, so the renderer and the hit effect are
            // updated here.
            Renderer?.UpdateDt(dt);
            EffectOnHit?.UpdateDt(dt);
            return;
        }
        StopBeamChannel();
        base.UpdateDt(dt);
    }

    public virtual void UpdateBeamChannel(float dt)
    {
        // An effect that ended by itself ends the channel first, so a reload it leaves pending is
        // already seen by the check below in this same update.
        if (_isBeamChanneling && _beamEffect is not { IsRunning: true })
            StopBeamChannel();
        ShootPoint?.UpdateDt(dt);
        if (_reloadTimer > 0f)
        {
            StopBeamChannel();
            Renderer?.Reload();
            _reloadTimer -= dt;
            return;
        }
        Radar?.Scan();
        var beam = BeamData;
        if (beam is null)
            return;
        if (beam.UseForwardChannel)
        {
            UpdateForwardBeamChannel(dt, beam);
            return;
        }
        var target = SelectBeamTarget();
        if (!IsValidBeamTarget(target))
        {
            StopBeamChannel();
            _beamLockOnTimer = 0f;
            Renderer?.Idle();
            return;
        }
        // Lock-on time adds up only while the pick stays the same. With a duration of 0.5 and a dt
        // of 0.25, the first update waits and the second starts the channel; another target starts
        // again from 0.
        if (!_isBeamChanneling || !ReferenceEquals(target, _beamTarget))
        {
            if (!ReferenceEquals(target, _beamTarget))
                StopBeamChannel();
            // Has to follow the stop above, which clears both the target and the lock-on timer.
            _beamTarget = target;
            _beamLockOnTimer += dt;
            if (_beamLockOnTimer < MathF.Max(0f, beam.LockOnDuration))
            {
                Renderer?.Idle();
                return;
            }
            StartBeamChannel(beam);
        }
        _beamLockOnTimer = 0f;
        _beamChannelTimer += dt;
        if (beam.MaxChannelDuration > 0f && _beamChannelTimer >= beam.MaxChannelDuration)
            StopBeamChannel();
        else
            RefreshBeamEndpoints();
    }

    /// The pick of the weapon's strategy from its radar list; none from an empty list.
    public virtual Unit? SelectBeamTarget() => WeaponMultiShootUtil.Pick(Radar?.LstTarget, FindTargetStrategy);

    /// <summary>
    /// Hidden, dead or inactive units are refused; the forward pulse applies the same test to each
    /// listed unit.
    /// </summary>
    public virtual bool IsValidBeamTarget(Unit? target) =>
        target.IsPresent() && target.SceneObject.ActiveInHierarchy && target.IsAlive && !target.Invisible;

    // The start of both channel kinds: the pre-shot event, the sound, the weapon's and then the owner's attack.
    void AnnounceChannel()
    {
        RaisePreShot();
        Sound?.PlayShoot();
        if (Data.IsPlayWeaponAnim)
            Renderer?.Attack(Data.WeaponAnim);
        if (Data.IsPlayUnitAnim)
            Unit?.Renderer?.Attack(Data.UnitAnim);
    }

    VisualEffectChainLinkObject? TakeLinkEffect(WeaponBeamData beam)
    {
        var effect = ZkObjectManager.Instance?.CreateVisualEffect(beam.BeamEffectId);
        if (effect is VisualEffectChainLinkObject link)
            return link;
        // An effect of another type cannot serve as a link, so it is stopped here and the caller
        // gets null.
        effect?.Stop();
        return null;
    }

    /// <summary>
    /// At 4 attacks per second the tick is 0.25 s; the floor of 0.01 on the speed avoids a division
    /// by zero and caps the tick at 100 s.
    /// </summary>
    float TickInterval(WeaponBeamData beam) =>
        beam.UseAttackSpeedAsTickInterval ? 1f / MathF.Max(0.01f, GetAttackSpeed()) : beam.TickInterval;

    /// <summary>
    /// The link effect takes a duration in any case, so an unlimited channel hands it a very long
    /// one.
    /// </summary>
    static float ChannelDuration(WeaponBeamData beam) => beam.MaxChannelDuration > 0f ? beam.MaxChannelDuration : 9999f;

    public virtual void StartBeamChannel(WeaponBeamData? beam)
    {
        if (beam is null || _beamTarget is null || string.IsNullOrEmpty(beam.BeamEffectId))
            return;
        AnnounceChannel();
        var link = TakeLinkEffect(beam);
        if (link is null)
            return;
        DealDamageRuntime? package = null;
        if (beam.DamageData is { } damage)
        {
            // The link's own package is filled, because the link goes on dealing damage from it
            // after this method returns. Without damage data the link is set up to deal none.
            damage.Fill(link.OwnPackage, Unit, this, null, null);
            package = link.OwnPackage;
        }
        // The link needs a transform to start from: the shoot point's inner one if it has that,
        // else the shoot point's, else the weapon's.
        var start = (ShootPoint as WeaponTransformShootPoint)?.PointTransform ?? ShootPoint?.Transform ?? Transform;
        link.SetupLink(start, _beamTarget, beam.FollowTargetWhenLinked, beam.BreakLinkIfAnyTargetInvalid, package is not null,
            beam.ApplyDamageOnCreate, beam.ApplyDamageToStartUnit, beam.StartOffset, beam.EndOffset, ChannelDuration(beam),
            MathF.Max(0f, TickInterval(beam)), beam.ApplyDamageToEndUnit, package);
        _beamEffect = link;
        _beamChannelTimer = 0f;
        _beamDamageTickTimer = 0f;
        _isBeamChanneling = true;
        ConsumeReloadAtChannelStart();
        RefreshBeamEndpoints();
    }

    public virtual void RefreshBeamEndpoints()
    {
        if (_beamEffect is null || _beamTarget is null || ShootPoint is null)
            return;
        var start = ShootPoint.GetPoint(_beamTarget);
        var end = _beamTarget.Transform.Position;
        _beamEffect.SetRuntimeEndpoints(new Vector3(start, Transform.Position.Z), end);
    }

    /// <summary>
    /// Counts one charge per channel. With MaxReloadCount 3, the first two channels raise the count
    /// to 1 and 2; the third sets it back to 0 and marks the reload as pending, for StopBeamChannel
    /// to start.
    /// </summary>
    public virtual void ConsumeReloadAtChannelStart()
    {
        if (Data.MaxReloadCount <= 0)
        {
            _beamReloadPending = false;
            return;
        }
        int count = _reloadCount + 1;
        if (count >= Data.MaxReloadCount)
        {
            _reloadCount = 0;
            _beamReloadPending = true;
        }
        else
        {
            _reloadCount = count;
        }
    }

    /// Ends any channel and returns to idle; a pending reload starts now.
    public virtual void StopBeamChannel()
    {
        if (_beamEffect is not null)
            _beamEffect.Stop();
        _beamEffect = null;
        _beamTarget = null;
        // Remembered before the flag is cleared, so the shot end is raised once per started
        // channel and repeated stops raise nothing. It is raised last, when listeners already find
        // the weapon idle.
        bool wasChanneling = _isBeamChanneling;
        _isBeamChanneling = false;
        _beamChannelTimer = 0f;
        _beamDamageTickTimer = 0f;
        _beamLockOnTimer = 0f;
        _forwardBeamStartPosition = Vector2.Zero;
        if (_beamReloadPending)
        {
            _beamReloadPending = false;
            _reloadTimer = Data.ReloadTime;
        }
        if (wasChanneling)
            RaiseShotEnd();
    }

    /// <summary>
    /// During a pause the effect may have ended, or the weapon and target may have moved, so the
    /// channel is either stopped or given fresh endpoints before the normal update goes on.
    /// </summary>
    public virtual void HealBeamStateAfterResume()
    {
        if (!_isBeamChanneling)
            return;
        if (_beamEffect is not { IsRunning: true })
        {
            StopBeamChannel();
            return;
        }
        if (BeamData is { UseForwardChannel: true } beam)
            RefreshForwardBeamEndpoints(beam);
        else
            RefreshBeamEndpoints();
    }

    public override void Reset()
    {
        // Stopping may start a pending reload and raise the shot end, so it comes before the base
        // reset rather than writing to the state after it.
        StopBeamChannel();
        base.Reset();
    }

    /// The distance from the point to the closest point of the segment (a degenerate segment is its start).
    public static float DistancePointToSegment(Vector2 point, Vector2 segmentStart, Vector2 segmentEnd)
    {
        var ab = segmentEnd - segmentStart;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 0.000001f)
            return Vector2.Distance(point, segmentStart);
        // The clamp keeps the closest point on the segment. For the point (7, 4) and a segment
        // from (0, 0) to (4, 0), 28 / 16 = 1.75 becomes 1, the closest point is (4, 0) and the
        // distance 5.
        float t = Math.Clamp(Vector2.Dot(point - segmentStart, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, segmentStart + ab * t);
    }
}
