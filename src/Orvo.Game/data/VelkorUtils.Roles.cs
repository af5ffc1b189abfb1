/*
 * Turns text and numbers into troop roles and weapon identities, and builds the icon and bar names
 * for weapon upgrades and castle techs. Both text parsers go through TryParseEnumLoose and then
 * apply their own limits. The name builders insert enum value names into fixed patterns, so
 * renaming a value changes the asset name asked for.
 */
using System.Globalization;

namespace Orvo.Game.Data;

// Troop roles, identities and the names of their icons.
public static partial class VelkorUtils
{
    /// <summary>
    /// Accepts a name or number from Defender to Shooter; on failure the role is None.
    /// </summary>
    public static bool TryParseTroopRole(string? text, out TroopRole role)
    {
        role = TroopRole.None;
        if (string.IsNullOrWhiteSpace(text) || !TryParseEnumLoose(text.Trim(), out TroopRole parsed))
            return false;
        // Needed because the loose parse lets None and undeclared numbers through.
        if (parsed is < TroopRole.Defender or > TroopRole.Shooter)
            return false;
        role = parsed;
        return true;
    }

    /// <summary>
    /// Casts directly, so it relies on the troop ids 1 to 3 matching the TroopRole numbers.
    /// </summary>
    public static TroopRole ToRole(int troopId) => troopId is >= 1 and <= 3 ? (TroopRole)troopId : TroopRole.None;

    /// <summary>
    /// Unlike TryParseTroopRole, this refuses only None after the parse.
    /// </summary>
    public static bool TryParseWeaponIdentityId(string? text, out WeaponIdentityId id)
    {
        id = WeaponIdentityId.None;
        if (string.IsNullOrWhiteSpace(text) || !TryParseEnumLoose(text.Trim(), out WeaponIdentityId parsed) || parsed == WeaponIdentityId.None)
            return false;
        id = parsed;
        return true;
    }

    /// <summary>
    /// Roles other than Shooter and Strike, None included, are shown as Defender.
    /// </summary>
    public static TroopRole GetTroopVisualRole(TroopRole role) =>
        role is TroopRole.Shooter or TroopRole.Strike ? role : TroopRole.Defender;

    /// <summary>
    /// Damage with flash gives "WeaponUpgrade_Damage_Icon_Flash".
    /// </summary>
    public static string GetWeaponUpgradeIconName(WeaponUpgradeId id, bool flash) =>
        string.Format(CultureInfo.InvariantCulture, flash ? "WeaponUpgrade_{0}_Icon_Flash" : "WeaponUpgrade_{0}_Icon", id);

    /// The icon asked for when the id's own icon is missing, or null when the id has none.
    public static WeaponUpgradeId? GetWeaponUpgradeFallbackIconId(WeaponUpgradeId id) => id switch
    {
        WeaponUpgradeId.ProjectileSplit or WeaponUpgradeId.ProjectileExplosion => WeaponUpgradeId.Projectile,
        WeaponUpgradeId.ProjectileBounce => WeaponUpgradeId.DoubleShot,
        WeaponUpgradeId.LifeSteal => WeaponUpgradeId.Damage,
        _ => null,
    };

    public static string GetCastleTechIconName(CastleTechId id, bool flash) =>
        string.Format(CultureInfo.InvariantCulture, flash ? "CastleTech_{0}_Icon_Flash" : "CastleTech_{0}_Icon", id);

    /// <summary>
    /// Ids other than FrostMine and BulwarkPod share the HealBase art, as in
    /// GetCastleTechFallbackBarName.
    /// </summary>
    public static string GetCastleTechFallbackIconName(CastleTechId id, bool flash)
    {
        string name = id switch { CastleTechId.FrostMine => "Freeze", CastleTechId.BulwarkPod => "Bomb", _ => "HealBase" };
        return name + (flash ? "_Icon_Flash" : "_Icon");
    }

    public static string GetCastleTechBarName(CastleTechId id) => id switch
    {
        CastleTechId.FrostMine => "CastleTech_FrostMine_Bar",
        CastleTechId.BulwarkPod => "CastleTech_BulwarkPod_Bar",
        _ => "CastleTech_RepairShell_Bar",
    };

    public static string GetCastleTechFallbackBarName(CastleTechId id) => id switch
    {
        CastleTechId.FrostMine => "Freeze_Bar",
        CastleTechId.BulwarkPod => "Bomb_Bar",
        _ => "HealBase_Bar",
    };

    /// A value name in any case, or a decimal number.
    static bool TryParseEnumLoose<TEnum>(string text, out TEnum value) where TEnum : struct, Enum
    {
        // A number is converted whether or not the enumeration declares it. The style allows a
        // sign but no spaces, so callers trim first.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            value = (TEnum)Enum.ToObject(typeof(TEnum), number);
            return true;
        }
        foreach (var candidate in Enum.GetValues<TEnum>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                value = candidate;
                return true;
            }
        }
        value = default;
        return false;
    }
}
