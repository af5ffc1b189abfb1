using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Projectiles;

/// The persistent flame of a flamethrower: rectangle areas that burn what they list while the flame is shown.
/// It never explodes on hits and ignores its flight's end; its lifetime (or its weapon's release) ends it.
public class ProjectileFlamethrower : Projectile
{
    [NonSerialized] bool _isActive;
    [NonSerialized] readonly HashSet<Unit> _stayTargets = new(ReferenceEqualityComparer.Instance);

    /// The burning areas, from the template.
    public List<RadarRectScanner> LstCollider { get; } = [];

    public List<ParticleSystem> LstParticles { get; } = [];

    public bool IsActive => _isActive;

    protected override void OnCreate()
    {
        base.OnCreate();
        for (int i = 0; i < LstCollider.Count; i++)
            LstCollider[i].OnTargetEnter += OnTargetEnter;
    }

    /// Shows or hides the flame: its particles play or stop, and hidden it hits nothing.
    public void Show(bool active)
    {
        _isActive = active;
        for (int i = 0; i < LstParticles.Count; i++)
        {
            if (active)
                LstParticles[i].Play();
            else
                LstParticles[i].Stop();
        }
    }

    public override void OnTargetEnter(Unit unit)
    {
        if (_isActive)
            base.OnTargetEnter(unit);
    }

    public override void OnFlyComplete() { }

    public override bool HitTarget(Unit target)
    {
        if (target is null || !_isActive)
            return false;
        Sound?.PlayHit();
        if (_colliderDamageRuntime is not null)
            target.TakeDamage(Scaled(_colliderDamageRuntime));
        return true;
    }

    /// Each stay tick burns every unit listed by any area once, even a unit inside two areas.
    public override void DealStayDamage(float dt)
    {
        if (!_isActive || _stayDamageRuntime is null)
            return;
        _stayTimer += dt;
        if (_stayTimer < _data.StayInterval)
            return;
        _stayTimer = 0f;
        _stayTargets.Clear();
        bool hitAny = false;
        for (int a = 0; a < LstCollider.Count; a++)
        {
            var list = LstCollider[a].LstTarget;
            for (int i = 0; i < list.Count; i++)
            {
                var unit = list[i];
                if (!unit.IsPresent() || !unit.SceneObject.ActiveInHierarchy || !unit.IsAlive || unit.Invisible || !_stayTargets.Add(unit))
                    continue;
                unit.TakeDamage(Scaled(_stayDamageRuntime));
                hitAny = true;
            }
        }
        _stayTargets.Clear();
        if (!hitAny)
            base.DealStayDamage(dt);
    }
}
