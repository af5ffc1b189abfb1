/*
 * Makes the weapon ranged and quick for the base class's single dash and moves the unit at dash
 * speed. Unlike the cavalry charge, nothing changes before the landing, as OnSetup is not
 * overridden. LeaveDash restores the speeds saved by the base Setup.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// The first landing swoops in fast breathing from afar: a ranged, quick weapon until the first shot ends.
public class DragonKnightSkillWeapon : DashSkillWeapon
{
    protected override void EnterDash()
    {
        if (OwnerUnit is { } unit)
            unit.Stat.Speed = _speed;
        if (_weapon is not null)
        {
            _weapon.Data.WeaponType = WeaponType.Ranged;
            _weapon.Data.AttackSpeed = _skillAtkSpeed;
        }
    }

    protected override void LeaveDash()
    {
        if (OwnerUnit?.Renderer is TroopSpineRenderer renderer)
            renderer.WalkName = _walkName;
        if (OwnerUnit is { } unit)
            unit.Stat.Speed = _defaultSpeed;
        if (_weapon is not null)
        {
            // Melee is a fixed value, so this skill suits a weapon that is melee by default.
            _weapon.Data.WeaponType = WeaponType.Melee;
            _weapon.Data.AttackSpeed = _defaultAtkSpeed;
        }
    }
}
