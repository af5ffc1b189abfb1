/*
 * Leaves the firing to the base weapon and adds a timed beam display to it. A volley that succeeds
 * plays the particle systems and restarts the timer; UpdateRanged counts it down after the base
 * update and switches the beam off at 0. Reset and deactivation switch it off at once.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Engine.Weapons;

/// A ranged weapon that switches a set of beam particle systems on for a short time after each volley.
public class WeaponLaser2 : Weapon
{
    [NonSerialized] float _beamActiveTimer;
    /// <summary>
    /// Spares the timer the first countdown after a volley, so the beam does not lose that update's
    /// dt from its display time.
    /// </summary>
    [NonSerialized] bool _skipBeamTimerTick;
    [NonSerialized] bool _isBeamActive;
    [SerializeField] float _beamActiveDuration = 0.2f;

    public float BeamActiveDuration
    {
        get => MathF.Max(0f, _beamActiveDuration);
        set => _beamActiveDuration = value;
    }

    public List<ParticleSystem> BeamParticles { get; } = [];

    /// Stop only the emission (the default), or also clear the particles already out.
    [field: SerializeField]
    public bool UseStopEmittingOnly { get; set; } = true;

    public bool IsBeamActive => _isBeamActive;

    /// The larger of the active duration and the projectile lifetime.
    public float ResolveBeamActiveDuration() =>
        MathF.Max(BeamActiveDuration, MathF.Max(0f, Data.RangedData?.ProjectileData?.LifeTime ?? 0f));

    public override void UpdateRanged(float dt)
    {
        base.UpdateRanged(dt);
        UpdateBeamVisual(dt);
    }

    public override bool RangedShootInternal()
    {
        bool fired = base.RangedShootInternal();
        if (!fired)
            return false;
        // Set anew rather than added to, so quick volleys keep the beam on without piling up time.
        _beamActiveTimer = ResolveBeamActiveDuration();
        _skipBeamTimerTick = true;
        _isBeamActive = true;
        for (int i = 0; i < BeamParticles.Count; i++)
            BeamParticles[i].Play();
        return true;
    }

    void UpdateBeamVisual(float dt)
    {
        if (!_isBeamActive)
            return;
        // With a duration of 0 this block is skipped and the beam goes off at the next update,
        // whatever the skip flag says.
        if (_beamActiveTimer > 0f)
        {
            if (_skipBeamTimerTick)
            {
                _skipBeamTimerTick = false;
                return;
            }
            _beamActiveTimer -= dt;
            if (_beamActiveTimer > 0f)
                return;
        }
        SwitchOff(clearTimer: true);
    }

    void SwitchOff(bool clearTimer)
    {
        _isBeamActive = false;
        if (clearTimer)
        {
            _beamActiveTimer = 0f;
            _skipBeamTimerTick = false;
        }
        for (int i = 0; i < BeamParticles.Count; i++)
        {
            // Emission stops before the clear, so that no new particles follow the ones removed.
            BeamParticles[i].Stop();
            if (!UseStopEmittingOnly)
                BeamParticles[i].Clear();
        }
    }

    public override void Reset()
    {
        base.Reset();
        SwitchOff(clearTimer: true);
    }

    /// <summary>
    /// Does not wait for the timer, so the beam is not left marked as active on a deactivated
    /// weapon.
    /// </summary>
    protected override void OnDeactivate() => SwitchOff(clearTimer: true);
}
