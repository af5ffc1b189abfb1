/*
 * Runs from UpdateBeamChannel when the beam data asks for the forward channel: it turns the
 * heading toward the picked target, starts a channel if none runs, ends it at its time limit, and
 * otherwise moves the link effect and deals the pulses that are due. The link effect is set up
 * without damage here; the hits come from a distance test on the radar's listed units. Endpoints
 * are refreshed before a pulse, since the pulse measures from the start position stored by that
 * refresh.
 */
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Weapons;

// The forward beam: a band of fixed length along the last heading toward a target, which the weapon damages
// at its tick rate. It needs no target to run; it keeps its heading when none is left.
public partial class WeaponLaser
{
    public Vector2 GetForwardBeamStartPosition(WeaponBeamData beam) =>
        (ShootPoint?.GetPoint(null) ?? Utils.Position2D(Transform)) + beam.StartOffset;

    float ForwardLength(WeaponBeamData beam) => beam.ForwardBeamLength > 0f ? beam.ForwardBeamLength : GetAttackRange();

    public virtual void UpdateForwardBeamDirectionFromTarget(WeaponBeamData beam)
    {
        Radar?.Scan();
        var target = SelectBeamTarget();
        if (!IsValidBeamTarget(target))
            return;
        var to = target!.GetPosition() - GetForwardBeamStartPosition(beam);
        // A target within 0.01 of the beam's start gives no usable direction, so the old heading
        // stays.
        if (to.LengthSquared() <= 0.0001f)
            return;
        _beamTarget = target;
        _forwardBeamDirection = Vector2.Normalize(to);
    }

    public virtual void UpdateForwardBeamChannel(float dt, WeaponBeamData beam)
    {
        UpdateForwardBeamDirectionFromTarget(beam);
        if (!_isBeamChanneling)
            StartForwardBeamChannel(beam);
        _beamChannelTimer += dt;
        // The time limit is checked before the tick, so the update that reaches it deals no more
        // pulses.
        if (beam.MaxChannelDuration > 0f && _beamChannelTimer >= beam.MaxChannelDuration)
        {
            StopBeamChannel();
            return;
        }
        RefreshForwardBeamEndpoints(beam);
        ApplyForwardBeamDamageTick(dt, beam);
    }

    public virtual void StartForwardBeamChannel(WeaponBeamData beam)
    {
        if (string.IsNullOrEmpty(beam.BeamEffectId))
            return;
        if (_forwardBeamDirection.LengthSquared() <= 0.0001f)
            _forwardBeamDirection = Utils.Normalize(Utils.Right2D(Transform));
        AnnounceChannel();
        var link = TakeLinkEffect(beam);
        if (link is null)
            return;
        var start = GetForwardBeamStartPosition(beam);
        _forwardBeamStartPosition = start;
        float z = Transform.Position.Z;
        link.Transform.Position = new Vector3(start, z);
        _beamTarget = null;
        // No target, no damage flags and no package: the link only draws the beam, and its ends
        // are set by hand from here on.
        link.SetupLink(Transform, null, false, false, false, false, false, beam.StartOffset, beam.EndOffset,
            ChannelDuration(beam), 0f, false, null);
        link.SetRuntimeEndpoints(new Vector3(start, z), new Vector3(start + ForwardLength(beam) * _forwardBeamDirection, z));
        _beamEffect = link;
        _beamChannelTimer = 0f;
        _beamDamageTickTimer = 0f;
        _isBeamChanneling = true;
        ConsumeReloadAtChannelStart();
        // Must come before the first pulse, which reads the stored start position.
        RefreshForwardBeamEndpoints(beam);
        if (beam.ApplyDamageOnCreate)
            ApplyForwardBeamDamagePulse(beam);
    }

    public virtual void RefreshForwardBeamEndpoints(WeaponBeamData beam)
    {
        if (_beamEffect is not { } link)
            return;
        var start = GetForwardBeamStartPosition(beam);
        _forwardBeamStartPosition = start;
        float z = Transform.Position.Z;
        link.SetRuntimeEndpoints(new Vector3(start, z), new Vector3(start + ForwardLength(beam) * _forwardBeamDirection, z));
    }

    /// Several pulses in one long frame, the rest of the time carried over.
    public virtual void ApplyForwardBeamDamageTick(float dt, WeaponBeamData beam)
    {
        float interval = TickInterval(beam);
        if (interval <= 0f)
            return;
        _beamDamageTickTimer += dt;
        // With an interval of 0.1 and a dt of 0.25, two pulses go out and 0.05 stays in the timer
        // for the next update.
        while (_beamDamageTickTimer >= interval)
        {
            _beamDamageTickTimer -= interval;
            ApplyForwardBeamDamagePulse(beam);
        }
    }

    /// Every valid listed unit within the half width of the band takes the tick.
    public virtual void ApplyForwardBeamDamagePulse(WeaponBeamData beam)
    {
        if (beam.DamageData is not { } damage || ShootPoint is null || Radar is null)
            return;
        // Filled anew for each pulse, so changes to the damage data or the owner count from the
        // next pulse on.
        damage.Fill(_forwardPulse, Unit, this, null, null);
        var start = _forwardBeamStartPosition;
        var end = start + ForwardLength(beam) * _forwardBeamDirection;
        float halfWidth = MathF.Max(0.01f, beam.ForwardBeamHalfWidth);
        var list = Radar.LstTarget;
        for (int i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            // The distance is taken to a segment, so the band has rounded ends: at length 5 and
            // half width 0.35, a unit 5.3 straight ahead is still hit. A unit missing from the
            // radar list is not tested, however near the band it stands.
            if (IsValidBeamTarget(unit) && DistancePointToSegment(unit.GetPosition(), start, end) <= halfWidth)
                unit.TakeDamage(_forwardPulse);
        }
        _forwardPulse.Clear();
    }
}
