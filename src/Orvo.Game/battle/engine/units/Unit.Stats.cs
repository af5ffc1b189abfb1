namespace Orvo.Game.Battle.Engine.Units;

// Stats with their bonuses, HP and the HP shield. A stat is (base + value) x (1 + percent), except speed, the
// crit pair and dodge, which are base x (1 + percent) + value.
public partial class Unit
{
    UnitStatBonus Bonus => StatBonus ?? UnitStatBonus.Empty;

    public double GetMaxHP() => (Stat.MaxHP + Bonus.HPAddValue) * (1 + Bonus.HPAddPercent);

    public virtual float GetSpeed() => Stat.Speed * (1 + Bonus.SpeedAddPercent) + Bonus.SpeedAddValue;

    public double GetAttack() => (Stat.Attack + Bonus.AttackAddValue) * (1 + Bonus.AttackAddPercent);

    /// The attack with the element's own bonuses (none for an empty element).
    public double GetAttack(string? element)
    {
        var b = Bonus;
        double v = UnitStatBonus.Entry(b.DctDamageElementAddValue, element);
        float p = UnitStatBonus.Entry(b.DctDamageElementAddPercent, element);
        return (Stat.Attack + b.AttackAddValue + v) * (1 + b.AttackAddPercent + p);
    }

    public float GetCritRate() => Stat.CritRate * (1 + Bonus.CritRateAddPercent) + Bonus.CritRateAddValue;

    public float GetCritDamage() => Stat.CritDamage * (1 + Bonus.CritDamageAddPercent) + Bonus.CritDamageAddValue;

    public float GetDodgeRate() => Math.Clamp(Stat.DodgeRate * (1 + Bonus.DodgeRateAddPercent) + Bonus.DodgeRateAddValue, 0f, 1f);

    /// Armor after its bonus and the armor break (percent first, clamped to 0..1, then the value); never below 0.
    public double GetArmor()
    {
        if (StatBonus is not { } b)
            return Stat.Armor;
        double armor = (Stat.Armor + b.ArmorAddValue) * (1 + b.ArmorAddPercent) * (1 - Math.Clamp(b.ArmorBrokenPercent, 0f, 1f)) - b.ArmorBrokenValue;
        return Math.Max(0.0, armor);
    }

    public double GetTakeDamage(double damage, string? element)
    {
        var b = Bonus;
        float p = UnitStatBonus.Entry(b.DctTakeDamageElementAddPercent, element);
        double v = UnitStatBonus.Entry(b.DctTakeDamageElementAddValue, element);
        return (1 + b.TakeDamageAddPercent + p) * damage + (b.TakeDamageAddValue + v);
    }

    public float GetHPRecoveryInterval() => (Stat.HPRecover?.Interval ?? 0f) * (1 + Bonus.HPRecoveryIntervalAddPercent);

    /// Max HP times the recovery percent with its bonuses; 0 when that percent is 0 or less.
    public double GetHPRecovery()
    {
        float r = ((Stat.HPRecover?.RecoveryPercent ?? 0f) + Bonus.HPRecoveryPercentAddValue) * (1 + Bonus.HPRecoveryAddPercent);
        return r > 0f ? GetMaxHP() * r : 0.0;
    }

    public float GetLifeStealPercent() => ((Stat.LifeSteal?.Percent ?? 0f) + Bonus.LifeStealPercentAddValue) * (1 + Bonus.LifeStealAddPercent);

    public ZkEffect? GetLifeStealEffect() => Stat.LifeSteal?.Effect;

    /// A heal amount with the unit's heal bonuses; the added value counts into the multiplier.
    public double GetHeal(double heal) => heal * (1 + Bonus.HealAddPercent + Bonus.HealAddValue);

    /// Max HP minus the damage received is above 0. A unit without HP answers false and says so once per life.
    public bool IsAlive
    {
        get
        {
            double max = GetMaxHP();
            if (max <= 0 && !_noHpLogged)
            {
                _noHpLogged = true;
                Log.Error("Unit is not alive, maxHp <= 0");
            }
            return max - _damageReceive > 0;
        }
    }

    public double GetRemainHp() => GetMaxHP() - _damageReceive;

    public float GetHpRatio()
    {
        double max = GetMaxHP();
        double left = max - _damageReceive;
        return left < 0 ? 0f : (float)(left / max);
    }

    public void SetHPRatio(float ratio) => _damageReceive = GetMaxHP() * (1 - ratio);

    public virtual void ResetHP() => _damageReceive = 0;

    public double GetHPShield() => StatBonus?.HPShield ?? 0;

    /// Stores the shield (negative counts as 0) and raises <see cref="OnHPShieldChanged"/>, unless it moves by
    /// 1e-4 or less.
    public void SetHPShield(double value)
    {
        if (StatBonus is null)
            return;
        value = Math.Max(0.0, value);
        if (Math.Abs(value - StatBonus.HPShield) <= 1e-4)
            return;
        StatBonus.HPShield = value;
        OnHPShieldChanged?.Invoke(value);
    }

    public void AddHPShield(double amount)
    {
        if (amount != 0)
            SetHPShield(GetHPShield() + amount);
    }

    public void NotifyHPShieldChanged() => OnHPShieldChanged?.Invoke(GetHPShield());

    /// Replaces the bonus record (kept by reference, none allowed) and tells the shield listeners.
    public void ApplyStatBonus(UnitStatBonus? statBonus)
    {
        StatBonus = statBonus;
        OnHPShieldChanged?.Invoke(statBonus?.HPShield ?? 0);
    }
}
