/*
 * Hooks the first weapon's OnPreDealDamage and raises the amount in place when the target is at or
 * below the health milestone.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Finishing blows: a weakened target takes extra damage.
public class CavalrySkillEvolve : TroopSkillUnit
{
    [SerializeField] internal float _enemyHpMilestone = 0.4f;
    [SerializeField] internal float _damageBonus = 0.2f;

    public override void Setup()
    {
        if (Unit?.GetWeapon(0) is { } weapon)
            weapon.OnPreDealDamage += OnPreDealDamage;
        IsRunning = true;
    }

    void OnPreDealDamage(Unit target, ImpactDamage impact)
    {
        // With the defaults, a hit of 100 on a target at exactly 40% health becomes 120.
        if (IsRunning && target.GetHpRatio() <= _enemyHpMilestone)
            impact.BaseAmount *= 1 + _damageBonus;
    }

    public override void Reset() { }

    public override void UpdateDT(float dt) { }
}
