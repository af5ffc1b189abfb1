using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Battle.Presentation.Player;

/// Turns the hero's weapon sprite toward the target of each shot, or sweeps it through an arc for weapons
/// that fire sweeping, driven by the hero's weapon-fired events.
public class HeroWeaponSpriteAimer : Component
{
    [NonSerialized] readonly Dictionary<string, CustomWeaponAim> _customAimByWeaponId = new(StringComparer.OrdinalIgnoreCase);
    [NonSerialized] bool _hasTargetAim;
    [NonSerialized] Vector3 _targetWorldPosition;
    [NonSerialized] bool _sweepingActive;
    [NonSerialized] float _sweepingRemainTime;
    [NonSerialized] CustomWeaponAim? _activeSweep;
    [NonSerialized] string _activeSweepWeaponId = "";
    [NonSerialized] float _currentSweepAngle;
    [NonSerialized] float _sweepDirection = 1f;
    [NonSerialized] Vector3 _defaultWeaponLocalEuler;
    [NonSerialized] HeroController? _firedSource;
    [NonSerialized] GamePlayManager? _victorySource;

    /// The hero whose shots turn the weapon; none leaves the weapon to direct calls.
    [field: SerializeField] public HeroController? HeroController { get; set; }

    /// The hero's renderer, whose transition time eases the turn; none turns at once.
    [field: SerializeField] public ManTestRenderer? HeroRenderer { get; set; }

    /// The turned sprite; this object's own transform when none.
    [field: SerializeField] public Transform? WeaponVisual { get; set; }

    [field: SerializeField] public List<CustomWeaponAim> CustomAims { get; set; } = [];

    public bool IsSweeping => _sweepingActive;

    public float CurrentSweepAngle => _currentSweepAngle;

    public float SweepingRemainTime => _sweepingRemainTime;

    protected override void OnCreate()
    {
        WeaponVisual ??= Transform;
        _defaultWeaponLocalEuler = WeaponVisual.LocalEulerAngles;
        RebuildLookup();
    }

    protected override void OnActivate()
    {
        if (HeroController is { } hero && _firedSource is null)
        {
            hero.OnWeaponFired += OnWeaponFired;
            _firedSource = hero;
        }
        BindVictory();
    }

    protected override void OnDeactivate()
    {
        if (_firedSource is not null)
            _firedSource.OnWeaponFired -= OnWeaponFired;
        _firedSource = null;
        if (_victorySource is not null)
            _victorySource.OnVictory -= HandleVictory;
        _victorySource = null;
    }

    // The hero may come out of its pool before the battle driver of the scene is up; the first frame with a
    // driver binds then.
    void BindVictory()
    {
        if (_victorySource is not null || GamePlayManager.Instance is not { } driver)
            return;
        driver.OnVictory += HandleVictory;
        _victorySource = driver;
    }

    void OnWeaponFired(HeroWeaponFireInfo info) =>
        HandleWeaponFired(info.WeaponId, info.HasTarget, info.TargetPosition, info.ActiveDuration);

    /// A later aim of the same weapon id replaces an earlier one; blank ids are ignored.
    public void RebuildLookup()
    {
        _customAimByWeaponId.Clear();
        foreach (var aim in CustomAims)
        {
            if (!string.IsNullOrWhiteSpace(aim.WeaponId))
                _customAimByWeaponId[aim.WeaponId] = aim;
        }
    }

    /// One shot of the hero's: a fixed angle or a sweep for a custom weapon, else an aim at its target.
    public void HandleWeaponFired(string weaponId, bool hasTarget, Vector3 targetPosition, float activeDuration)
    {
        _hasTargetAim = false;
        if (!string.IsNullOrWhiteSpace(weaponId) && _customAimByWeaponId.TryGetValue(weaponId, out var aim))
        {
            if (aim.SweepingFire)
            {
                StartOrExtendSweep(weaponId, aim, MathF.Max(0f, activeDuration));
                return;
            }
            StopSweep();
            SetAngle(aim.FixedAngle);
            return;
        }
        StopSweep();
        if (!hasTarget)
            return;
        _targetWorldPosition = targetPosition;
        _hasTargetAim = true;
        AimAtTarget(0f);
    }

    /// The wave is won: no sweep, no target, the weapon back to its own angles.
    public void HandleVictory()
    {
        if (WeaponVisual is null)
            return;
        StopSweep();
        _hasTargetAim = false;
        WeaponVisual.LocalEulerAngles = _defaultWeaponLocalEuler;
    }

    void StartOrExtendSweep(string weaponId, CustomWeaponAim aim, float duration)
    {
        if (_sweepingActive && ReferenceEquals(_activeSweep, aim) && string.Equals(_activeSweepWeaponId, weaponId, StringComparison.OrdinalIgnoreCase))
        {
            _sweepingRemainTime = MathF.Max(_sweepingRemainTime, duration);
            return;
        }
        _sweepingActive = true;
        _activeSweep = aim;
        _activeSweepWeaponId = weaponId;
        _sweepingRemainTime = duration;
        _currentSweepAngle = aim.StartAngle;
        _sweepDirection = aim.StartAngle <= aim.StopAngle ? 1f : -1f;
        SetAngle(aim.StartAngle);
    }

    void StopSweep()
    {
        _sweepingActive = false;
        _activeSweep = null;
        _activeSweepWeaponId = "";
        _sweepingRemainTime = 0f;
    }

    protected override void Tick()
    {
        BindVictory();
        Step(Time.DeltaTime);
    }

    /// Advances the sweep or the turn toward the target by <paramref name="dt"/> seconds.
    public void Step(float dt)
    {
        if (WeaponVisual is null)
            return;
        if (!_sweepingActive)
        {
            if (_hasTargetAim)
                AimAtTarget(dt);
            return;
        }
        if (_activeSweep is not { } aim)
        {
            StopSweep();
            return;
        }
        if (_sweepingRemainTime > 0f)
        {
            _sweepingRemainTime -= dt;
            if (_sweepingRemainTime <= 0f)
            {
                StopSweep();
                return;
            }
        }
        float lo = MathF.Min(aim.StartAngle, aim.StopAngle);
        float hi = MathF.Max(aim.StartAngle, aim.StopAngle);
        _currentSweepAngle += MathF.Max(0f, aim.SpeedAngle) * _sweepDirection * dt;
        if (_currentSweepAngle >= hi)
            (_currentSweepAngle, _sweepDirection) = (hi, -1f);
        else if (_currentSweepAngle <= lo)
            (_currentSweepAngle, _sweepDirection) = (lo, 1f);
        SetAngle(_currentSweepAngle);
    }

    void AimAtTarget(float dt)
    {
        var d = _targetWorldPosition - WeaponVisual!.Position;
        if (d.LengthSquared() <= 1e-4f)
            return;
        float wanted = MathF.Atan2(d.Y, d.X) * 57.29578f;
        // A hero facing left mirrors everything it holds, and a mirrored sprite drawn at z points at 180 - z;
        // authored angles (fixed, sweeps) mirror with the hero, but a target stands where it stands.
        if (WeaponVisual.Parent is { } parent && parent.LossyScale.X * parent.LossyScale.Y < 0f)
            wanted = 180f - wanted;
        float t = HeroRenderer?.TransitionDuration ?? 0f;
        if (t <= 0f)
        {
            SetAngle(wanted);
            return;
        }
        float current = WeaponVisual.EulerAngles.Z;
        SetAngle(current + Euler.DeltaAngle(current, wanted) * Math.Clamp(dt / t, 0f, 1f));
    }

    void SetAngle(float z)
    {
        var e = WeaponVisual!.EulerAngles;
        WeaponVisual.EulerAngles = e with { Z = z };
    }
}

/// A weapon's own aim: a fixed angle, or a sweep between two angles at a speed in degrees per second.
public sealed record CustomWeaponAim
{
    public string WeaponId { get; init; } = "";
    public float FixedAngle { get; init; }
    public bool SweepingFire { get; init; }
    public float StartAngle { get; init; } = -30f;
    public float StopAngle { get; init; } = 30f;
    public float SpeedAngle { get; init; } = 90f;
}
