using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A timed cut of the target's armor; a duration of 0 or less never expires.
[Serializable]
public sealed class ArmorBreakData
{
    public string Id = "";
    public bool Permanent;
    public float Duration;
    public int Stackable;
    public float ArmorBreakPercent;
    public double ArmorBreakValue;
    public ZkEffect? Effect;
}
