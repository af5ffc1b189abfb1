/*
 * Setup does all the work once, giving a health shield, a lasting attack speed bonus and an
 * effect; nothing runs per frame.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A shield of a share of the unit's health and a faster swing.
public class AxemanSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal float _hpShieldPercent = 0.2f;
    [SerializeField] internal float _atkSpeedAddPercent = 0.1f;
    [SerializeField] internal string _shieldEffectId = "HPShield";

    public override void Setup()
    {
        if (Unit is not { } unit)
            return;
        // Sized from maximum, not remaining, health: 500 maximum at 0.2 gives a shield of 100.
        unit.AddHPShield(unit.GetMaxHP() * _hpShieldPercent);
        if (unit.GetWeapon(0) is { } weapon)
            weapon.Bonus.AttackSpeedAddPercent += _atkSpeedAddPercent;
        unit.AddUnitEffect(_shieldEffectId, 0f, true);
        IsRunning = true;
    }

    public override void Reset() { }

    public override void UpdateDT(float dt) { }
}
