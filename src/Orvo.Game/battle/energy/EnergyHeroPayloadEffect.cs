using System.Globalization;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// What a shield or heal emission does when it reaches the hero, whether a carrier brought it or it took effect
/// at once: the effect, then a floating text of the amount the hero really took.
public static class EnergyHeroPayloadEffect
{
    public static readonly Vector4 ShieldTextColor = new(0f, 1f, 1f, 1f);
    public static readonly Vector4 HealTextColor = new(0f, 1f, 0f, 1f);

    /// Nothing for a hero that is gone or dead. A shield brings its reflect even when the shield is refused.
    public static void Apply(IEnergyHero? hero, EnergyProjectileCarrierPayload? payload, IEnergyBattleDriver? driver)
    {
        if (payload == null || payload.OutputType == EnergyWeaponOutputType.Projectile)
            return;
        if (hero == null || !hero.IsAlive)
            return;
        double amount;
        string format;
        Vector4 color;
        switch (payload.OutputType)
        {
            case EnergyWeaponOutputType.Shield:
                bool shielded = hero.TryApplyEnergyShieldValue(payload.OutputValue, payload.ShieldDuration, out amount);
                hero.TryApplyEnergyReflectPercent(payload.ReflectPercent, payload.ReflectDuration);
                if (!shielded)
                    return;
                (format, color) = ("+{0} Shield", ShieldTextColor);
                break;
            case EnergyWeaponOutputType.Heal when payload.HealDuration > 0f:
                hero.StartEnergyHotAndBoost(payload.OutputValue, payload.HealDuration, payload.AttackBoostPercent, payload.AttackBoostDuration);
                amount = payload.OutputValue;
                (format, color) = ("+ {0} HP/s", HealTextColor);
                break;
            case EnergyWeaponOutputType.Heal:
                if (!hero.TryApplyEnergyHealValue(payload.OutputValue, out amount))
                    return;
                (format, color) = ("+ {0} HP", HealTextColor);
                break;
            default:
                return;
        }
        if (amount <= 0.0 || driver == null)
            return;
        long shown = (long)Math.Max(1.0, Math.Round(amount, MidpointRounding.ToEven));
        driver.ShowWorldText(string.Format(CultureInfo.InvariantCulture, format, shown), hero.WorldPosition, color);
    }
}
