using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// The impact part of a hit: attack scaling, crit additions, armor penetration and the effect on a hit.
[Serializable]
public sealed class DamageData
{
    public string Element = "";
    public float AttackAddPercent;
    public double AttackAddValue;
    public float CritRateAddValue;
    public float CritDamageAddValue;
    public float ArmorPenetrationPercent;
    public double ArmorPenetrationValue;

    /// The hit may be critical.
    public bool IsCritical = true;

    public bool IgnoreDodge;
    public ZkEffect? Effect;
}
