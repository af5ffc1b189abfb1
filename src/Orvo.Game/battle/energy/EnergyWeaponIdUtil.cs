/*
 * Joins a shape, its port elements and a variant into an underscore-separated weapon id, and
 * derives projectile and explosion ids by adding a suffix to it.
 */
using System.Globalization;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// How weapon, projectile and explosion ids are spelled.
public static class EnergyWeaponIdUtil
{
    /// <summary>
    /// Enum names go into the id, so renaming a member changes ids. With portCount below 2 the
    /// second element is dropped.
    /// </summary>
    public static string BuildWeaponId(EnergyWeaponShape shape, EnergyElementType portElement1, EnergyElementType portElement2, int portCount, int variant)
    {
        // A variant of 0 becomes 1 and 1500 becomes 999.
        int v = Math.Clamp(variant, 1, 999);
        return portCount < 2
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", shape, portElement1, v)
            : string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", shape, portElement1, portElement2, v);
    }

    public static string BuildWeaponId(EnergyWeaponShape shape, IReadOnlyList<EnergyElementType>? portElements, int variant)
    {
        if (portElements == null)
            return BuildWeaponId(shape, EnergyElementType.None, EnergyElementType.None, 1, variant);
        // An empty list spells None as its element; elements past the second are ignored.
        return portElements.Count switch
        {
            0 => BuildWeaponId(shape, EnergyElementType.None, EnergyElementType.None, 1, variant),
            1 => BuildWeaponId(shape, portElements[0], EnergyElementType.None, 1, variant),
            _ => BuildWeaponId(shape, portElements[0], portElements[1], 2, variant),
        };
    }

    public static string BuildProjectileId(string? weaponId) => string.IsNullOrEmpty(weaponId) ? "" : weaponId + "_proj";

    public static string BuildExplosionId(string? weaponId) => string.IsNullOrEmpty(weaponId) ? "" : weaponId + "_expl";
}
