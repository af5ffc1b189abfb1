/*
 * Turns a weapon config row into the values a shop offer shows, raising damage and output by the
 * given bonuses. The short overload passes zero bonuses to the full one, which does all the work.
 * Numbers out of range are lifted to a floor rather than rejected, so a sparse row still gives an
 * offer.
 */
using Orvo.Game.Puzzle;

namespace Orvo.Game.Data.Config;

/// The shop offer of a weapon row at factory level 1 with no bonus; the factory stat helpers
/// replace it (<see cref="ConfigBlockRandomRecord.WeaponShopDataBuilder"/>) to add the saved levels.
public static class EnergyWeaponShopDataBuilder
{
    public static EnergyWeaponShopData? Build(ConfigEnergyPuzzleWeaponRecord? record, int star, string portSetupId) =>
        Build(record, star, portSetupId, damageBonus: 0f, outputBonus: 0f);

    /// Bonuses are fractions (0.1 is ten percent); a Projectile weapon keeps its own output value.
    public static EnergyWeaponShopData? Build(ConfigEnergyPuzzleWeaponRecord? record, int star, string portSetupId, float damageBonus, float outputBonus)
    {
        // A missing row gives no offer, so a failed table lookup can be passed straight in.
        if (record == null)
            return null;
        // Floored before the bonus is applied, so a negative table value counts as 0 and no bonus
        // can scale it.
        float baseDamage = Math.Max(0f, record.Damage);
        float boostedOutput = (1f + outputBonus) * Math.Max(0f, record.OutputValue);
        // The row's own star wins when above 0, and the argument only fills in for it. Damage 40
        // with a bonus of 0.5 gives 60. Output 20 with a bonus of 0.5 gives 30, but stays 20 for a
        // Projectile weapon. A shield cap of 0 or less becomes 1, and energy and attack speed
        // never drop below 0.01.
        return new EnergyWeaponShopData
        {
            WeaponId = record.WeaponId,
            PortSetupId = portSetupId,
            Star = Math.Max(1, record.Star > 0 ? record.Star : star),
            Shape = record.Shape,
            Variant = Math.Max(1, record.Variant),
            PortElement1 = record.PortElement1,
            PortElement2 = record.PortElement2,
            MaxEnergy = Math.Max(0.01f, record.EnergyCooldown),
            AttackRange = Math.Max(0f, record.AttackRange),
            AttackSpeed = Math.Max(0.01f, record.AttackSpeed),
            ReloadCount = Math.Max(1, record.ReloadCount),
            ReloadTime = Math.Max(0f, record.ReloadTime),
            OutputType = record.OutputType,
            OutputValue = Math.Max(0f, record.OutputType == Energy.EnergyWeaponOutputType.Projectile ? record.OutputValue : boostedOutput),
            ShieldCapPercent = record.ShieldCapPercent > 0f ? record.ShieldCapPercent : 1f,
            Damage = Math.Max(0f, baseDamage * (1f + damageBonus)),
            ProjectileCount = Math.Max(1, record.ProjectileCount),
            ReflectPercent = Math.Max(0f, record.ReflectPercent),
            ReflectDuration = Math.Max(0f, record.ReflectDuration),
            HealDuration = Math.Max(0f, record.HealDuration),
            AttackBoostPercent = Math.Max(0f, record.AttackBoostPercent),
            AttackBoostDuration = Math.Max(0f, record.AttackBoostDuration),
            ShieldDuration = Math.Max(0f, record.ShieldDuration),
            SourceSpeedDuration = Math.Max(0f, record.SourceSpeedDuration),
        };
    }
}
