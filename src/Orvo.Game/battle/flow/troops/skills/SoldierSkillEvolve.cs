/*
 * Hooks the unit's OnPreTakeDamage and scales the amount down in place while health is at or below
 * the milestone.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A wounded soldier digs in: below a share of its health every hit it takes is reduced.
public class SoldierSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal float _hpMilestone = 0.4f;
    [SerializeField] internal float _damageReduce = 0.4f;

    public override void Setup()
    {
        if (Unit is { } unit)
            unit.OnPreTakeDamage += OnPreTakeDamage;
        IsRunning = true;
    }

    void OnPreTakeDamage(ImpactDamage impact, Unit? source, Weapon? weapon, Projectile? projectile, Explosion? explosion)
    {
        // The ratio is read before the hit lands, so the hit that crosses the milestone is not
        // reduced. At 40% health or less, 100 becomes 60.
        if (IsRunning && Unit is { } unit && unit.GetHpRatio() <= _hpMilestone)
            impact.BaseAmount *= 1 - _damageReduce;
    }

    public override void Reset() { }

    public override void UpdateDT(float dt) { }
}
