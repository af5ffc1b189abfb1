/*
 * Counts shot ends and, once _arrowCount is reached, lets the base class roll for luck. The base
 * Setup runs OnSetup before its first roll, so the defaults are saved before EnterLucky overwrites
 * the weapon data in place. LeaveLucky puts them back and restarts the count.
 */
using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Every few shots a roll may turn the next volley into a fast burst of skill arrows with extra attack.
public class ArcherSkillWeapon : LuckySkillWeapon
{
    [SerializeField] internal int _arrowCount = 2;
    [SerializeField] internal float _skillAttackSpeed = 10f;
    [SerializeField] internal float _damageBonus;
    [SerializeField] internal string _skillProjectileId = "";
    [NonSerialized] float _defaultAttackSpeed = 1f;
    [NonSerialized] string _defaultProjectileId = "";
    [NonSerialized] int _count;

    public int Count => _count;

    protected override void OnSetup()
    {
        _defaultAttackSpeed = _weapon?.Data.AttackSpeed ?? 1f;
        _defaultProjectileId = _weapon?.Data.RangedData?.ProjectileId ?? "";
        _count = 0;
    }

    protected override void OnShotEnd()
    {
        if (!IsRunning)
            return;
        _count++;
        // A failed roll outside a lucky state keeps the count, so with _arrowCount 2 the shot ends
        // at 2, 3, 4 and so on each roll until one succeeds.
        if (_count >= _arrowCount)
            RandomLucky();
    }

    protected override void EnterLucky()
    {
        var data = _weapon!.Data;
        data.UnitAnim = _skillAnim;
        data.MaxReloadCount = _arrowCount;
        data.AttackSpeed = _skillAttackSpeed;
        // The inverse of the usual attack speed: a default of 2 gives a reload of 0.5.
        data.ReloadTime = 1f / _defaultAttackSpeed;
        if (data.RangedData is { } ranged)
            ranged.ProjectileId = _skillProjectileId;
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent += _damageBonus;
    }

    protected override void LeaveLucky()
    {
        // Comes before the weapon check, so the bonus is taken back even without a weapon.
        if (OwnerBonus is { } bonus)
            bonus.AttackAddPercent -= _damageBonus;
        if (_weapon is null)
            return;
        var data = _weapon.Data;
        data.UnitAnim = _defaultAtkAnim;
        data.MaxReloadCount = 0;
        data.ReloadTime = 0f;
        data.AttackSpeed = _defaultAttackSpeed;
        if (data.RangedData is { } ranged)
            ranged.ProjectileId = _defaultProjectileId;
        _count = 0;
    }
}
