/*
 * Sums a weapon's stat bonuses field by field, so one object can hold the total of many sources;
 * merging and its undoing share one signed addition.
 */
namespace Orvo.Game.Battle.Engine.Weapons;

/// The bonus on a weapon; percent fields are fractions. The projectile-speed pair is carried and merged only.
[Serializable]
public sealed class WeaponBonus
{
    public float AttackSpeedAddPercent;
    public float AttackSpeedAddValue;
    public float AttackRangeAddPercent;
    public float AttackRangeAddValue;
    public float ProjectileSpeedAddPercent;
    public float ProjectileSpeedAddValue;
    public float LifeStealAddPercent;

    public void Merge(WeaponBonus? other) => Add(other, 1f);

    /// <summary>
    /// Undoes a Merge only while the other bonus still holds the values it had then; float rounding
    /// may leave a tiny remainder.
    /// </summary>
    public void RemoveMerge(WeaponBonus? other) => Add(other, -1f);

    /// <summary>
    /// A new bonus field needs its line here, or both directions miss it.
    /// </summary>
    void Add(WeaponBonus? o, float sign)
    {
        if (o is null)
            return;
        AttackSpeedAddPercent += sign * o.AttackSpeedAddPercent;
        AttackSpeedAddValue += sign * o.AttackSpeedAddValue;
        AttackRangeAddPercent += sign * o.AttackRangeAddPercent;
        AttackRangeAddValue += sign * o.AttackRangeAddValue;
        ProjectileSpeedAddPercent += sign * o.ProjectileSpeedAddPercent;
        ProjectileSpeedAddValue += sign * o.ProjectileSpeedAddValue;
        LifeStealAddPercent += sign * o.LifeStealAddPercent;
    }
}
