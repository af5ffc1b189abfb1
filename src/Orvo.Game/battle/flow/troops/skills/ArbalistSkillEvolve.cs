using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Sharper eyes: more critical hits, and a critical hit knocks its target back.
public class ArbalistSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal float _addCritRate = 0.1f;
    [SerializeField] internal KnockbackData _knockbackData = new();

    public override void Setup()
    {
        if (Unit is not { } unit)
            return;
        StatBonus.CritRateAddValue += _addCritRate;
        if (unit.GetWeapon(0) is { } weapon)
            weapon.OnDealDamage += OnDealDamage;
        IsRunning = true;
    }

    // Heard whether or not the skill runs: a critical hit always knocks back once the handler is attached.
    void OnDealDamage(Unit target, ImpactDamage impact)
    {
        if (impact.IsCritical)
            target.AddKnockback(new Knockback(_knockbackData, Unit));
    }

    public override void Reset() { }

    public override void UpdateDT(float dt) { }
}
