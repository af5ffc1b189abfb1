namespace Orvo.Game.Battle.Engine.Weapons;

/// A successful attack may repeat as a chain.
[Serializable]
public sealed class WeaponChainAttackData
{
    /// Clamped to 0..1 when used.
    public float Chance;

    /// Hits of a chain, the first included.
    public int AttackCount = 1;

    /// Seconds between chain hits; never below 0 when used.
    public float IntervalBetweenHits = 0.05f;
}
