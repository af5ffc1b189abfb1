using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// The part of a hit's amount that heals its attacker.
[Serializable]
public sealed class LifestealData
{
    public float Percent;
    public ZkEffect? Effect;
}
