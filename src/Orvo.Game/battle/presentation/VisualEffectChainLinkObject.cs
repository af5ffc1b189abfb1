/*
 * Draws a pooled line between two ends and deals damage to the units at them on a timer. A
 * SetupLink overload stores the start as a unit or a transform, then Setup stores the rest, starts
 * the particles, draws the link and may deal a first tick. SetRuntimeEndpoints, called after that,
 * replaces both ends with fixed points. From then on UpdateDt checks the ends, redraws, deals the
 * due ticks and lets the base class count the duration. Stop clears the link's references and
 * hands it back through the base class.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Presentation;

/// A pooled link drawn between two ends (units, a muzzle transform, or two fixed points) that can damage the
/// units at its ends while it holds. Bounce chains and beams rely on its timing: ticks every interval (several
/// in a long frame), a stop when an end turns invalid with breaking on, and a stop when its duration ends.
public class VisualEffectChainLinkObject : VisualEffectObject
{
    [NonSerialized] readonly List<ParticleSystem> _cachedParticleSystems = [];
    [NonSerialized] bool _particlesCached;
    [NonSerialized] Transform? _startTransform;
    [NonSerialized] Transform? _endTransform;
    [NonSerialized] Unit? _startUnit;
    [NonSerialized] Unit? _endUnit;
    [NonSerialized] Vector3 _startOffset;
    [NonSerialized] Vector3 _endOffset;
    [NonSerialized] bool _followTargets = true;
    [NonSerialized] bool _breakIfAnyTargetInvalid = true;
    [NonSerialized] bool _useRuntimeEndpoints;
    [NonSerialized] Vector3 _runtimeStartPosition;
    [NonSerialized] Vector3 _runtimeEndPosition;
    [NonSerialized] bool _enableDealDamageWhileLinked;
    [NonSerialized] bool _applyToStartUnit;
    [NonSerialized] bool _applyToEndUnit = true;
    [NonSerialized] float _dealDamageInterval;
    [NonSerialized] float _dealDamageTimer;
    [NonSerialized] DealDamageRuntime? _dealDamageRuntime;
    [NonSerialized] readonly DealDamageRuntime _ownPackage = new();

    [field: SerializeField] public Transform? StartAnchor { get; set; }
    [field: SerializeField] public Transform? EndAnchor { get; set; }
    [field: SerializeField] public LineRenderer? Line { get; set; }

    /// A package the link's creator may fill and hand to the link, so a pooled link creates no package per use.
    /// It belongs to the link's current use: the next set-up fills it again.
    public DealDamageRuntime OwnPackage => _ownPackage;

    public Unit? StartUnit => _startUnit;
    public Unit? EndUnit => _endUnit;
    public bool UsesRuntimeEndpoints => _useRuntimeEndpoints;
    public Vector3 DrawnStart { get; private set; }
    public Vector3 DrawnEnd { get; private set; }

    /// Links two units.
    public void SetupLink(Unit? startUnit, Unit? endUnit, bool followTargets, bool breakIfAnyTargetInvalid,
        bool enableDealDamageWhileLinked, bool applyDealDamageOnCreate, bool applyToStartUnit, Vector2 startOffset,
        Vector2 endOffset, float duration, float dealDamageInterval, bool applyToEndUnit, DealDamageRuntime? dealDamageRuntime)
    {
        // A start transform left from an earlier set-up would win over the unit in EndValid and
        // EndPoint.
        _startTransform = null;
        _startUnit = startUnit;
        Setup(endUnit, followTargets, breakIfAnyTargetInvalid, enableDealDamageWhileLinked, applyDealDamageOnCreate,
            applyToStartUnit, startOffset, endOffset, duration, dealDamageInterval, applyToEndUnit, dealDamageRuntime);
    }

    /// Links a transform (a muzzle) to a unit; the end unit may be none when fixed end points follow.
    public void SetupLink(Transform? startTransform, Unit? endUnit, bool followTargets, bool breakIfAnyTargetInvalid,
        bool enableDealDamageWhileLinked, bool applyDealDamageOnCreate, bool applyToStartUnit, Vector2 startOffset,
        Vector2 endOffset, float duration, float dealDamageInterval, bool applyToEndUnit, DealDamageRuntime? dealDamageRuntime)
    {
        _startUnit = null;
        _startTransform = startTransform;
        Setup(endUnit, followTargets, breakIfAnyTargetInvalid, enableDealDamageWhileLinked, applyDealDamageOnCreate,
            applyToStartUnit, startOffset, endOffset, duration, dealDamageInterval, applyToEndUnit, dealDamageRuntime);
    }

    void Setup(Unit? endUnit, bool followTargets, bool breakIfAnyTargetInvalid, bool enableDealDamageWhileLinked,
        bool applyDealDamageOnCreate, bool applyToStartUnit, Vector2 startOffset, Vector2 endOffset, float duration,
        float dealDamageInterval, bool applyToEndUnit, DealDamageRuntime? dealDamageRuntime)
    {
        _endTransform = null;
        _endUnit = endUnit;
        _startOffset = new Vector3(startOffset, 0f);
        _endOffset = new Vector3(endOffset, 0f);
        _followTargets = followTargets;
        _breakIfAnyTargetInvalid = breakIfAnyTargetInvalid;
        // Fixed points belong to one set-up, so SetRuntimeEndpoints has to be called after
        // SetupLink, not before.
        _useRuntimeEndpoints = false;
        // A duration of 0 or less still lets the link draw and deal its first tick; the base timer
        // ends it on the first update.
        Duration = MathF.Max(0f, duration);
        _timer = 0f;
        _enableDealDamageWhileLinked = enableDealDamageWhileLinked && dealDamageRuntime is not null;
        _applyToStartUnit = applyToStartUnit;
        _applyToEndUnit = applyToEndUnit;
        _dealDamageInterval = MathF.Max(0f, dealDamageInterval);
        _dealDamageTimer = 0f;
        _dealDamageRuntime = dealDamageRuntime;
        IsRunning = true;
        PlayParticles();
        Draw();
        // This hit leaves the tick timer at 0, so the next one comes a full interval later; with
        // an interval of 0 none follows.
        if (_enableDealDamageWhileLinked && applyDealDamageOnCreate)
            ApplyTick();
    }

    /// Switches to two fixed world points and redraws; callers repeat it whenever the points move.
    public void SetRuntimeEndpoints(Vector3 start, Vector3 end)
    {
        _useRuntimeEndpoints = true;
        _runtimeStartPosition = start;
        _runtimeEndPosition = end;
        Draw();
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning)
            return;
        if (_breakIfAnyTargetInvalid && !EndsValid())
        {
            Stop();
            return;
        }
        if (_followTargets)
            Draw();
        // Ticks come before the base timer: with a duration of 1 s, an interval of 0.5 s and
        // frames of 0.5 s, the second tick lands in the same update that ends the link. If a tick
        // stops the link, the base call returns at once.
        RunTicks(dt);
        base.UpdateDt(dt);
    }

    void RunTicks(float dt)
    {
        // An interval of 0 must leave here, since the loop below would subtract nothing and not
        // end.
        if (!_enableDealDamageWhileLinked || _dealDamageRuntime is null || !(_applyToStartUnit || _applyToEndUnit) || _dealDamageInterval <= 0f)
            return;
        _dealDamageTimer += dt;
        // The remainder carries over: at an interval of 0.5 s a frame of 1.2 s deals two ticks and
        // keeps 0.2 s. IsRunning is checked again because a hit may lead to Stop.
        while (_dealDamageTimer >= _dealDamageInterval && IsRunning)
        {
            _dealDamageTimer -= _dealDamageInterval;
            ApplyTick();
        }
    }

    void ApplyTick()
    {
        // If the first hit leads to Stop, the field is cleared but this local stays; _endUnit is
        // cleared too, so the second hit is skipped.
        var package = _dealDamageRuntime;
        if (package is null)
            return;
        if (_applyToStartUnit && IsValid(_startUnit))
            _startUnit!.TakeDamage(package);
        if (_applyToEndUnit && IsValid(_endUnit))
            _endUnit!.TakeDamage(package);
    }

    bool EndsValid()
    {
        if (_useRuntimeEndpoints)
            return true;
        return EndValid(_startTransform, _startUnit) && EndValid(_endTransform, _endUnit);
    }

    static bool EndValid(Transform? transform, Unit? unit)
    {
        // A transform that is set decides alone; when it is gone or inactive the end is invalid,
        // with no fallback to the unit.
        if (transform is not null)
            return transform.IsPresent() && transform.SceneObject.ActiveInHierarchy;
        return IsValid(unit);
    }

    /// <summary>
    /// Used both for breaking and for damage: a dead, inactive or invisible unit breaks the link
    /// when breaking is on, and is passed over by ticks when it is off.
    /// </summary>
    static bool IsValid(Unit? unit) =>
        unit.IsPresent() && unit.SceneObject.ActiveInHierarchy && unit.IsAlive && !unit.Invisible;

    void Draw()
    {
        Vector3 start, end;
        if (_useRuntimeEndpoints)
        {
            start = _runtimeStartPosition;
            end = _runtimeEndPosition;
        }
        else
        {
            start = EndPoint(_startTransform, _startUnit, _startOffset);
            end = EndPoint(_endTransform, _endUnit, _endOffset);
        }
        DrawnStart = start;
        DrawnEnd = end;
        if (StartAnchor is not null)
            StartAnchor.Position = start;
        if (EndAnchor is not null)
            EndAnchor.Position = end;
        if (Line is null)
        {
            Transform.Position = start;
            return;
        }
        if (Line.PositionCount < 2)
            Line.PositionCount = 2;
        Line.SetPosition(0, start);
        Line.SetPosition(1, end);
        // The link's own transform sits halfway: ends at (0, 0) and (4, 2) put it at (2, 1).
        // Without a line it sits at the start.
        Transform.Position = (start + end) * 0.5f;
    }

    /// <summary>
    /// Tries the transform, then the unit, then the link's own position. It asks for presence, not
    /// validity, so a link that doesn't break keeps following a dead or invisible unit.
    /// </summary>
    Vector3 EndPoint(Transform? transform, Unit? unit, Vector3 offset)
    {
        if (transform.IsPresent())
            return transform.Position + offset;
        if (unit.IsPresent())
        {
            var p = unit.GetPosition();
            return new Vector3(p.X + offset.X, p.Y + offset.Y, unit.Transform.Position.Z + offset.Z);
        }
        return Transform.Position + offset;
    }

    void PlayParticles()
    {
        // The children are looked up once per object; later uses replay the same list, so particle
        // systems added afterwards are missed.
        if (!_particlesCached)
        {
            _particlesCached = true;
            SceneObject.GetComponentsInChildren(_cachedParticleSystems, includeInactive: true);
        }
        foreach (var ps in _cachedParticleSystems)
        {
            ps.Clear();
            ps.Play();
        }
    }

    public override void Stop()
    {
        // The references go before base.Stop, which returns the object to the pool; clearing them
        // afterwards could wipe a set-up made by its next user.
        _startTransform = null;
        _endTransform = null;
        _startUnit = null;
        _endUnit = null;
        _dealDamageRuntime = null;
        _useRuntimeEndpoints = false;
        for (int i = 0; i < _cachedParticleSystems.Count; i++)
        {
            _cachedParticleSystems[i].Stop();
            _cachedParticleSystems[i].Clear();
        }
        base.Stop();
    }
}
