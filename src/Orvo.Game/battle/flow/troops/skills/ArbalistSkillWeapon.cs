/*
 * Swaps the weapon's animation, projectile and projectile count for a lucky shot and raises the
 * owner's attack. OnSetup remembers the normal projectile id, which LeaveLucky needs to undo what
 * EnterLucky did.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A lucky shot looses several bolts of the skill's own kind with extra attack.
public class ArbalistSkillWeapon : LuckySkillWeapon
{
    [SerializeField] internal int _arrowCount = 2;
    [SerializeField] internal string _skillProjectileId = "";
    [SerializeField] internal float _damageBonus;
    [NonSerialized] string _defaultProjectileId = "";

    protected override void OnSetup() => _defaultProjectileId = _weapon?.Data.RangedData?.ProjectileId ?? "";

    protected override void EnterLucky()
    {
        var data = _weapon!.Data;
        data.UnitAnim = _skillAnim;
        if (data.RangedData is { } ranged)
        {
            ranged.ProjectileId = _skillProjectileId;
            ranged.ProjectileNumber = _arrowCount;
        }
        // Added to a shared total and not set, so each EnterLucky needs one LeaveLucky, with
        // _damageBonus unchanged between them; otherwise part of the bonus stays on the unit.
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent += _damageBonus;
    }

    protected override void LeaveLucky()
    {
        if (_weapon is null)
            return;
        var data = _weapon.Data;
        data.UnitAnim = _defaultAtkAnim;
        if (data.RangedData is { } ranged)
        {
            ranged.ProjectileId = _defaultProjectileId;
            ranged.ProjectileNumber = 1;
        }
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent -= _damageBonus;
    }
}
