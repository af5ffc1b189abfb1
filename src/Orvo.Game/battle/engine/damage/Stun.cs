using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A running stun: every frame it has not run out it marks its target stunned and plays the stun look.
public sealed class Stun : IStatusPart
{
    public Stun(StunData data) => Rearm(data);

    public Unit? Target { get; set; }

    public StunData Data { get; private set; } = null!;

    public float Timer { get; private set; }

    internal StatusPartPool? Pool;
    internal bool InPool;

    internal Stun Rearm(StunData data)
    {
        Data = data;
        Target = null;
        Timer = 0f;
        return this;
    }

    public string? StackId => Data.Id;

    public int Stackable => Data.Stackable;

    public void UpdateDt(float dt)
    {
        Timer += dt;
        if (Timer >= Data.Duration || Target is null)
            return;
        Target.IsStunning = true;
        Target.Renderer?.Stun(Data.StunAnim);
    }

    public bool IsExpired() => Timer >= Data.Duration;
}
