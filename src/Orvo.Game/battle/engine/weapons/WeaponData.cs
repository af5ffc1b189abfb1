using Orvo.Game.Battle.Engine.Damage;

namespace Orvo.Game.Battle.Engine.Weapons;

/// A weapon's settings, from its template.
[Serializable]
public sealed class WeaponData
{
    public WeaponType WeaponType = WeaponType.Melee;

    /// Attacks per second before the bonus.
    public float AttackSpeed = 1f;

    /// Radar range before the bonus.
    public float AttackRange = 1f;

    /// Shots before a reload; 0 or less means none.
    public int MaxReloadCount;

    public float ReloadTime;
    public bool IsPlayWeaponAnim = true;
    public string WeaponAnim = "";
    public bool IsPlayUnitAnim = true;
    public string UnitAnim = "";
    public WeaponMeleeData? MeleeData = new();
    public WeaponRangedData? RangedData = new();
    public LifestealData? LifeSteal = new();
    public WeaponChainAttackData? ChainAttack = new();

    public bool IsMelee => WeaponType == WeaponType.Melee;
    public bool IsRanged => WeaponType == WeaponType.Ranged;
    public bool UseReload => MaxReloadCount > 0;

    /// Creates each missing sub-record.
    public void EnsureSubData()
    {
        MeleeData ??= new WeaponMeleeData { Penetration = 1 };
        RangedData ??= new WeaponRangedData();
        LifeSteal ??= new LifestealData();
        ChainAttack ??= new WeaponChainAttackData { AttackCount = 1, IntervalBetweenHits = 0.05f };
    }
}
