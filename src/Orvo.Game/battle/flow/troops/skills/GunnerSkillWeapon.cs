/*
 * Swaps the weapon's projectile for the skill's own on every _shootCount-th shot. OnPreShot counts
 * and makes the swap before the shot goes out, and OnShotEnd puts the default back. The two
 * handlers share _curShootCount, where zero at a shot end means the skill round was just used.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Projectiles;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// Every few shots one fires the skill's own round.
public class GunnerSkillWeapon : TroopSkillEquipment
{
    [SerializeField] internal int _shootCount = 3;
    [SerializeField] internal string _skillProjectileId = "";
    [SerializeField] internal ProjectileData? _skillProjectileData;
    [NonSerialized] int _curShootCount;
    [NonSerialized] string _defaultProjectileId = "";
    [NonSerialized] ProjectileData? _defaultProjectileData;

    public int CurShootCount => _curShootCount;

    public override void Setup()
    {
        _curShootCount = 0;
        if (_weapon is not null)
        {
            _weapon.OnPreShot += OnPreShot;
            _weapon.OnShotEnd += OnShotEnd;
        }
        _defaultProjectileId = _weapon?.Data.RangedData?.ProjectileId ?? "";
        _defaultProjectileData = _weapon?.Data.RangedData?.ProjectileData;
        IsRunning = true;
    }

    void OnPreShot()
    {
        if (!IsRunning)
            return;
        // With _shootCount 3, shots one and two leave the count at 1 and 2; the third reaches 3,
        // resets it to 0 and swaps.
        _curShootCount++;
        if (_curShootCount < _shootCount || _weapon?.Data.RangedData is not { } ranged)
            return;
        _curShootCount = 0;
        ranged.ProjectileId = _skillProjectileId;
        ranged.ProjectileData = _skillProjectileData;
    }

    void OnShotEnd()
    {
        // After an ordinary shot the count is at least 1, so the restore is skipped.
        if (IsRunning && _curShootCount == 0)
            RestoreDefault();
    }

    void RestoreDefault()
    {
        if (_weapon?.Data.RangedData is not { } ranged)
            return;
        ranged.ProjectileId = _defaultProjectileId;
        ranged.ProjectileData = _defaultProjectileData;
    }

    public override void UpdateDT(float dt) { }

    public override void Reset()
    {
        _curShootCount = 0;
        RestoreDefault();
    }
}
