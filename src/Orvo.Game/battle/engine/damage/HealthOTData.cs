using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A unit's regeneration: a percent of its max HP every interval (seconds).
[Serializable]
public sealed class HealthOTData
{
    public float Interval;
    public float RecoveryPercent;
    public ZkEffect? Effect;
}
