/*
 * Turns the melee weapon into a long-range one while the base class's lucky state lasts. The usual
 * range is read once in OnCreate, before any lucky roll can overwrite it. EnterLucky and
 * LeaveLucky mirror each other, so a value changed in one must be restored in the other.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A lucky swing becomes a long throw: the weapon reaches far as a ranged one, with extra attack.
public class AxemanSkillWeapon : LuckySkillWeapon
{
    [SerializeField] internal float _skillRange = 5f;
    [SerializeField] internal float _damageBonus;
    [NonSerialized] float _defaultRange;

    protected override void OnCreate() => _defaultRange = _weapon?.Data.AttackRange ?? 0f;

    protected override void EnterLucky()
    {
        var data = _weapon!.Data;
        data.UnitAnim = _skillAnim;
        data.AttackRange = _skillRange;
        // Has to follow the write to AttackRange, as the new value is what it applies.
        _weapon.ApplyAttackRange();
        data.WeaponType = WeaponType.Ranged;
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent += _damageBonus;
    }

    protected override void LeaveLucky()
    {
        if (_weapon is null)
            return;
        var data = _weapon.Data;
        data.UnitAnim = _defaultAtkAnim;
        data.AttackRange = _defaultRange;
        _weapon.ApplyAttackRange();
        data.WeaponType = WeaponType.Melee;
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent -= _damageBonus;
    }
}
