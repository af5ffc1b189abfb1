/*
 * Listens to the first weapon's OnDealDamage and puts a buff on the unit that was hit; without
 * buff data it does nothing.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Every hit leaves the skill's buff on its target.
public class GunnerSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal BuffData? _buffData;

    public override void Setup()
    {
        if (Unit?.GetWeapon(0) is { } weapon)
            weapon.OnDealDamage += OnDealDamage;
        IsRunning = true;
    }

    void OnDealDamage(Unit target, ImpactDamage impact)
    {
        // A new Buff per hit, so targets do not share one instance.
        if (IsRunning && _buffData is { } data)
            target.AddBuff(new Buff(data));
    }

    public override void Reset() { }

    public override void UpdateDT(float dt) { }
}
