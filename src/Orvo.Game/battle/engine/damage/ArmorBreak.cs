/*
 * Times one armor break against its shared data, and is re-armed for another hit by the pool or
 * package that holds it.
 */
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A running armor break on its target.
public sealed class ArmorBreak : IStatusPart
{
    public ArmorBreak(ArmorBreakData data) => Rearm(data);

    public Unit? Target { get; set; }

    public ArmorBreakData Data { get; private set; } = null!;

    public float Elapsed { get; private set; }

    internal StatusPartPool? Pool;
    internal bool InPool;

    /// <summary>
    /// Leaves Pool and InPool alone: Release marks the part as pooled before it re-arms and pushes
    /// it.
    /// </summary>
    internal ArmorBreak Rearm(ArmorBreakData data)
    {
        Data = data;
        Target = null;
        Elapsed = 0f;
        return this;
    }

    public string? StackId => Data.Id;

    public int Stackable => Data.Stackable;

    public void UpdateDt(float dt) => Elapsed += dt;

    public bool IsExpired() => !Data.Permanent && Data.Duration > 0f && Data.Duration <= Elapsed;
}
