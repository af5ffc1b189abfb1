namespace Orvo.Game.Battle.Grid.Shop;

/// A weapon and its star, compared by ordinal id; the unit in which merge partners are counted.
public readonly record struct EnergyWeaponMergeKey(string? WeaponId, int Star)
{
    public bool Equals(EnergyWeaponMergeKey other) => Star == other.Star && string.Equals(WeaponId, other.WeaponId, StringComparison.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Star, WeaponId is null ? 0 : StringComparer.Ordinal.GetHashCode(WeaponId));
}
