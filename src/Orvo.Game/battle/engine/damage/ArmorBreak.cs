using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A running armor break on its target.
public sealed class ArmorBreak : IStatusPart
{
    public ArmorBreak(ArmorBreakData data) => Data = data;

    public Unit? Target { get; set; }

    public ArmorBreakData Data { get; }

    public float Elapsed { get; private set; }

    public string? StackId => Data.Id;

    public int Stackable => Data.Stackable;

    public void UpdateDt(float dt) => Elapsed += dt;

    public bool IsExpired() => !Data.Permanent && Data.Duration > 0f && Data.Duration <= Elapsed;
}
