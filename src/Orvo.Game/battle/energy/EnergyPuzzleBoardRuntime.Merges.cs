using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

// Two equal weapons become one of the next star, with that star's stats from the weapon table.
public sealed partial class EnergyPuzzleBoardRuntime
{
    public bool CanMergeWeapons(int sourceChannelId, int targetChannelId)
    {
        var source = GetWeaponByChannel(sourceChannelId);
        var target = GetWeaponByChannel(targetChannelId);
        return source != null && target != null && source != target && CanMerge(source.WeaponId, source.Star, target);
    }

    /// The same test for an offered weapon that is not on the board.
    public bool CanMergeWeaponWithConfig(EnergyWeaponRuntimeModel? sourceConfig, int targetChannelId)
    {
        var target = GetWeaponByChannel(targetChannelId);
        return sourceConfig != null && target != null && CanMerge(sourceConfig.WeaponId, sourceConfig.Star, target);
    }

    static bool CanMerge(string sourceWeaponId, int sourceStar, EnergyWeaponRuntime target)
    {
        int star = Math.Max(1, sourceStar);
        return string.Equals(sourceWeaponId, target.WeaponId, StringComparison.Ordinal)
            && star < MaxEnergyWeaponStar
            && star == Math.Max(1, target.Star);
    }

    /// The target rises one star and the source leaves the board; the target keeps its channel, place, port
    /// setup and elements, and starts again with no energy and off.
    public bool TryMergeWeapons(int sourceChannelId, int targetChannelId, out EnergyWeaponRuntime? mergedWeapon, out int consumedChannelId)
    {
        mergedWeapon = null;
        consumedChannelId = 0;
        if (!CanMergeWeapons(sourceChannelId, targetChannelId))
            return false;
        var source = GetWeaponByChannel(sourceChannelId)!;
        var target = GetWeaponByChannel(targetChannelId)!;
        if (!TryApplyWeaponStatsByStar(target, target.Star + 1))
            return false;
        MarkCells(source.OccupiedCells, _weaponOccupied, false);
        _weapons.Remove(source);
        RebuildPortLookup();
        target.ResetEnergy();
        RefreshChipContactsAndEffects();
        mergedWeapon = target;
        consumedChannelId = source.ChannelId;
        return true;
    }

    /// Merges an offered weapon into a placed one; the offer itself is not placed.
    public bool TryMergeWeaponWithConfig(EnergyWeaponRuntimeModel? sourceConfig, int targetChannelId, out EnergyWeaponRuntime? mergedWeapon)
    {
        mergedWeapon = null;
        if (!CanMergeWeaponWithConfig(sourceConfig, targetChannelId))
            return false;
        var target = GetWeaponByChannel(targetChannelId)!;
        if (!TryApplyWeaponStatsByStar(target, target.Star + 1))
            return false;
        target.ResetEnergy();
        RefreshChipContactsAndEffects();
        mergedWeapon = target;
        return true;
    }

    /// Gives the weapon the table's stats of a star, with its factory bonuses. Nothing is written on failure:
    /// no table, no row for the id and star, or a row of another shape.
    public static bool TryApplyWeaponStatsByStar(EnergyWeaponRuntime weapon, int star)
    {
        star = Math.Max(1, star);
        var table = ConfigManager.EnergyPuzzleWeapon;
        if (table == null)
            return false;
        var record = table.GetByWeaponIdAndStar(weapon.WeaponId, star);
        if (record == null)
        {
            Log.Warning(string.Format(LogTag + "Missing ConfigEnergyPuzzleWeapon for WeaponId='{0}', Star={1}.", weapon.WeaponId, star));
            return false;
        }
        if (record.Shape != weapon.Shape)
        {
            Log.Warning(string.Format(LogTag + "Shape mismatch for WeaponId='{0}', Star={1}. ", weapon.WeaponId, star)
                + string.Format("RuntimeShape={0}, ConfigShape={1}.", weapon.Shape, record.Shape));
            return false;
        }
        FactoryRuntimeUtils.GetFactoryBonuses(weapon.WeaponId, out float damageBonus, out float outputBonus);
        weapon.Star = star;
        weapon.Variant = Math.Max(1, record.Variant);
        weapon.RebuildTemplateIds();
        weapon.AttackRange = Math.Max(0f, record.AttackRange);
        weapon.AttackSpeed = Math.Max(0.01f, record.AttackSpeed);
        weapon.ReloadCount = Math.Max(1, record.ReloadCount);
        weapon.ReloadTime = Math.Max(0f, record.ReloadTime);
        weapon.OutputType = record.OutputType;
        float outputScale = record.OutputType == EnergyWeaponOutputType.Projectile ? 1f : 1f + outputBonus;
        weapon.OutputValue = Math.Max(0f, record.OutputValue) * outputScale;
        weapon.Damage = Math.Max(0f, record.Damage) * (1f + damageBonus);
        weapon.ShieldCapPercent = record.ShieldCapPercent > 0f ? record.ShieldCapPercent : 1f;
        weapon.ProjectileCount = Math.Max(1, record.ProjectileCount);
        weapon.ReflectPercent = Math.Max(0f, record.ReflectPercent);
        weapon.ReflectDuration = Math.Max(0f, record.ReflectDuration);
        weapon.HealDuration = Math.Max(0f, record.HealDuration);
        weapon.AttackBoostPercent = Math.Max(0f, record.AttackBoostPercent);
        weapon.AttackBoostDuration = Math.Max(0f, record.AttackBoostDuration);
        weapon.ShieldDuration = Math.Max(0f, record.ShieldDuration);
        weapon.SourceSpeedDuration = Math.Max(0f, record.SourceSpeedDuration);
        weapon.MaxEnergy = Math.Max(0.01f, record.EnergyCooldown);
        return true;
    }
}
