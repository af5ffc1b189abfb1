using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A running buff on its target; its bonus is merged into the target's bonus record while it lasts.
public class Buff : IStatusPart
{
    public Buff(BuffData data) => Rearm(data);

    public Unit? Target { get; set; }

    public BuffData Data { get; private set; } = null!;

    public float Elapsed { get; private set; }

    internal StatusPartPool? Pool;
    internal bool InPool;

    internal Buff Rearm(BuffData data)
    {
        Data = data;
        Target = null;
        Elapsed = 0f;
        return this;
    }

    public string? StackId => Data.Id;

    public int Stackable => Data.Stackable;

    public virtual void Update(float dt) => Elapsed += dt;

    /// Never when permanent or without a positive duration.
    public virtual bool IsExpired() => !Data.Pernament && Data.Duration > 0f && Data.Duration <= Elapsed;
}
