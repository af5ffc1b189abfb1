using Orvo.Game.Battle.Engine.Damage;

namespace Orvo.Game.Battle.Engine.Units;

/// A unit's base stats. Rates are fractions; speed is in data units (scaled by the global speed scale).
[Serializable]
public sealed class UnitStat
{
    public double MaxHP;
    public double Armor;
    public float Speed;
    public double Attack;
    public float CritRate;
    public float CritDamage = 1f;
    public float DodgeRate;
    public HealthOTData HPRecover = new();
    public LifestealData LifeSteal = new();
}
