/*
 * Works out which weapons each chip touches and rebuilds the bonuses those weapons carry.
 * RefreshChipContactsAndEffects does it in two passes: the first settles the ports and on state of
 * the chips, the second applies the effects of those that are on. Nothing is updated
 * incrementally, so an edit that moves, adds or removes a weapon or chip has to be followed by a
 * refresh. Ports refer to weapons by channel id, with 0 for no contact.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// Chip contacts and the bonuses chips that are on give the weapons they touch.
public sealed partial class EnergyPuzzleBoardRuntime
{
    /// <summary>
    /// Copies the model's settings but neither ports nor occupied cells; TryAddChip hands the ports
    /// to the layout step separately. The chip starts off and is switched on only by a refresh.
    /// </summary>
    static EnergyChipRuntime ChipFromModel(EnergyChipRuntimeModel model, int chipRuntimeId) => new()
    {
        ChipRuntimeId = chipRuntimeId,
        ChipId = model.ChipId,
        Shape = model.Shape,
        OriginCell = model.OriginCell,
        Rotation = EnergyDirectionUtil.NormalizeQuarterTurns(model.Rotation),
        TargetRuleType = model.TargetRuleType,
        TargetWeaponOutputType = model.TargetWeaponOutputType,
        TargetWeaponId = model.TargetWeaponId,
        EffectType = model.EffectType,
        EffectValue = model.EffectValue,
        EffectValue2 = model.EffectValue2,
        IsOn = false,
    };

    /// Recomputes every chip's contacts and on state and every weapon's chip bonuses from scratch. Percentages
    /// and knockback add up over chips; slow and stun keep the largest value; a chip serves a weapon once.
    void RefreshChipContactsAndEffects()
    {
        // The additive bonuses use +=, so without this reset each refresh would stack the same
        // chips again.
        foreach (var weapon in _weapons)
            weapon.ResetChipBonuses();
        foreach (var chip in _chips)
        {
            foreach (var port in chip.Ports)
            {
                // Cleared before the test, so a port whose weapon has moved away does not keep the
                // old channel.
                port.IsActive = false;
                port.TargetChannelId = 0;
                if (IsInside(port.ContactCell) && TryGetWeaponAtCell(port.ContactCell, out var weapon) && DoesChipAcceptWeapon(chip, weapon!))
                {
                    port.IsActive = true;
                    port.TargetChannelId = weapon!.ChannelId;
                }
            }
            // Read only after the loop has settled all of this chip's ports for the current board.
            chip.IsOn = chip.IsAllPortsActive();
        }
        foreach (var chip in _chips)
        {
            if (!chip.IsOn)
                continue;
            for (int i = 0; i < chip.Ports.Count; i++)
            {
                var port = chip.Ports[i];
                if (!port.IsActive || port.TargetChannelId < 1 || WasServedBefore(chip, i))
                    continue;
                var weapon = GetWeaponByChannel(port.TargetChannelId);
                if (weapon != null)
                    ApplyChipEffect(chip, weapon);
            }
        }
    }

    /// <summary>
    /// True if an earlier active port of the chip reaches the same channel. With ports on channels
    /// 3 and 3, port 0 applies the effect and port 1 is skipped; with 3 and 5, both weapons get it.
    /// </summary>
    static bool WasServedBefore(EnergyChipRuntime chip, int portIndex)
    {
        int target = chip.Ports[portIndex].TargetChannelId;
        for (int i = 0; i < portIndex; i++)
        {
            var earlier = chip.Ports[i];
            if (earlier.IsActive && earlier.TargetChannelId == target)
                return true;
        }
        return false;
    }

    static void ApplyChipEffect(EnergyChipRuntime chip, EnergyWeaponRuntime weapon)
    {
        // An effect type without a case here changes nothing on the weapon.
        switch (chip.EffectType)
        {
            case EnergyChipEffectType.ProjectileDamagePercent:
                weapon.ChipProjectileDamageAddPercent += chip.EffectValue;
                break;
            case EnergyChipEffectType.ProjectileCritRatePercent:
                weapon.ChipProjectileCritRateAddValue += chip.EffectValue;
                break;
            case EnergyChipEffectType.ProjectileCritDamagePercent:
                weapon.ChipProjectileCritDamageAddPercent += chip.EffectValue;
                break;
            case EnergyChipEffectType.ProjectileSlow:
                // Strength and duration are maximised separately, so they may come from different
                // chips: values 30 and 1 from one chip with 20 and 3 from another give 30 and 3.
                weapon.ChipProjectileSlowPercent = Math.Max(weapon.ChipProjectileSlowPercent, chip.EffectValue);
                weapon.ChipProjectileSlowDuration = Math.Max(weapon.ChipProjectileSlowDuration, chip.EffectValue2);
                break;
            case EnergyChipEffectType.ProjectileKnockback:
                weapon.ChipProjectileKnockbackAddValue += chip.EffectValue;
                break;
            case EnergyChipEffectType.HealOutputPercent:
                weapon.ChipHealOutputAddPercent += chip.EffectValue;
                break;
            case EnergyChipEffectType.ShieldOutputPercent:
                weapon.ChipShieldOutputAddPercent += chip.EffectValue;
                break;
            case EnergyChipEffectType.ProjectileStun:
                weapon.ChipProjectileStunDuration = Math.Max(weapon.ChipProjectileStunDuration, chip.EffectValue);
                break;
        }
    }

    /// <summary>
    /// The id comparison is case-sensitive. A rule type other than the two named accepts any
    /// weapon.
    /// </summary>
    public static bool DoesChipAcceptWeapon(EnergyChipRuntime chip, EnergyWeaponRuntime weapon) => chip.TargetRuleType switch
    {
        EnergyChipTargetRuleType.WeaponId => string.Equals(weapon.WeaponId, chip.TargetWeaponId, StringComparison.Ordinal),
        EnergyChipTargetRuleType.WeaponOutputType => weapon.OutputType == chip.TargetWeaponOutputType,
        _ => true,
    };
}
