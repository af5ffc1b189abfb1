/*
 * Watches incoming damage and may cancel a lethal hit, then keeps the unit invulnerable for _dur.
 * OnPreTakeDamage starts that window and UpdateDT counts it down and ends it. _used outlasts
 * _isActive, so a second rescue needs another Setup.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Once per set-up, a lethal hit may be shrugged off: the unit turns invulnerable for a few seconds.
public class BerserkerSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal float _luckyRate = 0.4f;
    [SerializeField] internal float _dur = 3f;
    [SerializeField] internal string _shieldEffectId = "";
    [NonSerialized] bool _isActive;
    [NonSerialized] float _timer;
    [NonSerialized] bool _used;

    public bool IsActive => _isActive;

    public bool IsUsed => _used;

    public override void Setup()
    {
        _isActive = false;
        _timer = 0f;
        _used = false;
        if (Unit is { } unit)
            unit.OnPreTakeDamage += OnPreTakeDamage;
        IsRunning = true;
    }

    void OnPreTakeDamage(ImpactDamage impact, Unit? source, Weapon? weapon, Projectile? projectile, Explosion? explosion)
    {
        // A hit equal to the remaining health counts as lethal: 50 damage at 50 health qualifies.
        // The roll comes last, so weaker hits do not spend one, and a failed roll leaves _used
        // false, giving the next lethal hit its own chance.
        if (!IsRunning || _used || Unit is not { } unit || impact.BaseAmount < unit.GetRemainHp() || !Roll(_luckyRate))
            return;
        // Invulnerability is set while this hit is already under way, so its amount is zeroed as
        // well.
        impact.BaseAmount = 0;
        unit.Invulnerable = true;
        if (!string.IsNullOrEmpty(_shieldEffectId))
            unit.AddUnitEffect(_shieldEffectId, _dur, false);
        _isActive = true;
        _used = true;
    }

    public override void UpdateDT(float dt)
    {
        if (!_isActive)
            return;
        _timer += dt;
        if (_timer < _dur)
            return;
        _isActive = false;
        if (Unit is { } unit)
            unit.Invulnerable = false;
    }

    public override void Reset() { }
}
