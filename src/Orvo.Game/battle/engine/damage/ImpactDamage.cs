using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A resolved impact. A new one is all zero, false and none; the pipeline fills in the crit and dodge results.
public sealed class ImpactDamage
{
    public double BaseAmount;
    public float CritRate;
    public float CritDamage;
    public float ArmorPenetrationPercent;
    public double ArmorPenetrationValue;
    public string Element = "";
    public bool IsCritical;
    public bool IsDodged;

    /// Set by game-side hooks; it only colours the damage number.
    public bool IsCounter;

    public ZkEffect? Effect;
    public float LifestealPercent;
    public double LifestealAmount;
    public ZkEffect? LifestealEffect;
    public bool IgnoreReflect;
    public bool IgnoreDodge;

    public void Clear()
    {
        BaseAmount = 0;
        CritRate = 0f;
        CritDamage = 0f;
        ArmorPenetrationPercent = 0f;
        ArmorPenetrationValue = 0;
        Element = "";
        IsCritical = false;
        IsDodged = false;
        IsCounter = false;
        Effect = null;
        LifestealPercent = 0f;
        LifestealAmount = 0;
        LifestealEffect = null;
        IgnoreReflect = false;
        IgnoreDodge = false;
    }

    /// Copies every field but the lifesteal amount, which each target works out afresh.
    public void CopyFrom(ImpactDamage other)
    {
        BaseAmount = other.BaseAmount;
        CritRate = other.CritRate;
        CritDamage = other.CritDamage;
        ArmorPenetrationPercent = other.ArmorPenetrationPercent;
        ArmorPenetrationValue = other.ArmorPenetrationValue;
        Element = other.Element;
        IsCritical = other.IsCritical;
        IsDodged = other.IsDodged;
        IsCounter = other.IsCounter;
        Effect = other.Effect;
        LifestealPercent = other.LifestealPercent;
        LifestealAmount = 0;
        LifestealEffect = other.LifestealEffect;
        IgnoreReflect = other.IgnoreReflect;
        IgnoreDodge = other.IgnoreDodge;
    }
}
