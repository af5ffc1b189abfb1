using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// A push that moves its target's own transform by a flight, away from the attacker or along a fixed
/// direction, for the knockback distance. It lives until its flight completes.
public sealed class Knockback
{
    readonly FlyTargetParam _param = new();
    readonly Action _onComplete;

    public Knockback(KnockbackData data, Unit? source)
    {
        _onComplete = MarkComplete;
        Rearm(data, source);
    }

    public Unit? Target { get; private set; }

    public KnockbackData Data { get; private set; } = null!;

    public Unit? Source { get; private set; }

    internal StatusPartPool? Pool;
    internal bool InPool;

    /// Starts over for a new hit.
    internal Knockback Rearm(KnockbackData data, Unit? source)
    {
        Data = data;
        Source = source;
        Target = null;
        Direction = Vector3.Zero;
        IsComplete = false;
        Fly = null;
        return this;
    }

    public Vector3 Direction { get; private set; }

    public ProjectileFly? Fly { get; private set; }

    public bool IsComplete { get; private set; }

    public void Start(Unit target)
    {
        Target = target;
        if (Data.IsStaticDirection)
            Direction = Utils.Normalize(new Vector3(Data.StaticDirection, 0f));
        else if (Source is not null)
            Direction = Utils.Normalize(target.Transform.Position - Source.Transform.Position);
        else
            Direction = Vector3.Zero;
        IsComplete = false;
        var configure = Data.FlyConfig ?? DefaultConfigure;
        Fly = target.GetKnockbackFly(configure.Type);
        // The unit's flight is shared by its knockbacks, one at a time; bounds belong to the one that set them.
        Fly.ClearBounds();
        Fly.OnComplete = _onComplete;
        var start = Utils.Position2D(target.Transform);
        var direction = new Vector2(Direction.X, Direction.Y);
        _param.Set(null, start, direction, start + direction * Data.Distance);
        Fly.Start(configure, _param);
    }

    static readonly FlyConfigure DefaultConfigure = new();

    void MarkComplete() => IsComplete = true;

    /// One step of the flight while it runs.
    public void UpdateDt(float dt)
    {
        if (!IsComplete)
            Fly?.UpdateDt(dt);
    }
}
