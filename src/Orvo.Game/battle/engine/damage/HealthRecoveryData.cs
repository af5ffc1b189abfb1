using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A heal scaled by the healer's attack.
[Serializable]
public sealed class HealthRecoveryData
{
    public float AttackAddPercent;
    public float AttackAddValue;
    public ZkEffect? Effect;
}
