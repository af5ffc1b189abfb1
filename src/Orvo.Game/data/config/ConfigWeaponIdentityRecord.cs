/*
 * Holds one row of the weapon identity table, which ConfigWeaponIdentity files by Id, by Role and
 * by Rarity at the same time. Changing one of these three fields afterwards leaves the row filed
 * under its old value until the next rebuild.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigWeaponIdentityRecord : IConfigRecord<ConfigWeaponIdentityRecord>
{
    public static ConfigColumnList<ConfigWeaponIdentityRecord> Columns { get; } = ConfigColumnList<ConfigWeaponIdentityRecord>.Of(
        nameof(Id),
        nameof(Role),
        nameof(Rarity),
        nameof(IsDefault),
        nameof(WeaponPrefabId),
        nameof(SkinKey),
        nameof(HPAddPercent),
        nameof(AttackAddPercent),
        nameof(SpeedAddValue),
        nameof(AttackRange),
        nameof(AttackSpeed),
        nameof(MaxReloadCount),
        nameof(ReloadTime),
        nameof(Penetration),
        nameof(ProjectileCount));

    public WeaponIdentityId Id;
    public TroopRole Role;
    public WeaponIdentityRarity Rarity;
    /// <summary>
    /// Several rows of a role may carry this flag; GetDefaultByRole takes the first in row order.
    /// </summary>
    public bool IsDefault;
    public string WeaponPrefabId = "";
    public string SkinKey = "";
    public float HPAddPercent;
    public float AttackAddPercent;
    public float SpeedAddValue;
    public float AttackRange;
    public float AttackSpeed;
    public int MaxReloadCount;
    public float ReloadTime;
    public int Penetration;
    public int ProjectileCount;
}
