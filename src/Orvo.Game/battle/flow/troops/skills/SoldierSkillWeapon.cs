using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A lucky strike multiplies the unit's attack bonus for one shot.
public class SoldierSkillWeapon : LuckySkillWeapon
{
    [SerializeField] internal float _damageBonus = 2f;

    protected override void EnterLucky()
    {
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent *= _damageBonus;
        _weapon!.Data.UnitAnim = _skillAnim;
    }

    protected override void LeaveLucky()
    {
        // A factor of 0 could not be undone by dividing; it never multiplied anything worth keeping either.
        if (OwnerBonus is { } bonus && _damageBonus != 0f)
            bonus.AttackAddPercent /= _damageBonus;
        if (_weapon is not null)
            _weapon.Data.UnitAnim = _defaultAtkAnim;
    }
}
