using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A timed bonus; a duration of 0 or less never expires.
[Serializable]
public sealed class BuffData
{
    public string Id = "";

    /// Never expires.
    public bool Pernament;

    public float Duration;

    /// At most this many buffs of this id on one unit; 0 or less is no limit.
    public int Stackable;

    public ZkEffect? Effect;
    public UnitStatBonus? StatBonus;
}
