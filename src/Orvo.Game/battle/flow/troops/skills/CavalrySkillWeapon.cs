/*
 * Supplies the mounted charge with speed, extra attack and knockback on top of the base class's
 * dash cycle. Knockback and the fast attack speed are set in OnSetup, before the landing, while
 * movement speed, walk animation and attack bonus wait for EnterDash. LeaveDash undoes both
 * groups.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A knocking charge: the first landing dashes in with extra attack; its hits knock back until the dash ends.
public class CavalrySkillWeapon : DashSkillWeapon
{
    [SerializeField] internal float _damageBonus = 0.5f;

    protected override void OnSetup()
    {
        if (_weapon?.Data.MeleeData?.DamageData is { } damage)
            damage.effects = DealDamageDataFlags.Impact | DealDamageDataFlags.Knockback;
        // The base Setup has already saved the usual attack speed, so overwriting it here loses
        // nothing.
        if (_weapon is not null)
            _weapon.Data.AttackSpeed = _skillAtkSpeed;
    }

    protected override void EnterDash()
    {
        if (OwnerUnit?.Renderer is TroopSpineRenderer renderer)
            renderer.WalkName = _skillAnim;
        if (OwnerUnit is { } unit)
            unit.Stat.Speed = _speed;
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent += _damageBonus;
    }

    protected override void LeaveDash()
    {
        if (OwnerUnit?.Renderer is TroopSpineRenderer renderer)
            renderer.WalkName = _walkName;
        if (OwnerUnit is { } unit)
            unit.Stat.Speed = _defaultSpeed;
        if (_weapon is not null)
        {
            _weapon.Data.AttackSpeed = _defaultAtkSpeed;
            // Plain Impact is written back as a fixed value, not one saved at set-up.
            if (_weapon.Data.MeleeData?.DamageData is { } damage)
                damage.effects = DealDamageDataFlags.Impact;
        }
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent -= _damageBonus;
    }
}
