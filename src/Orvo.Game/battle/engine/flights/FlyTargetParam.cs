using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Flights;

/// The flight target of one shot, shared by the projectile and its flight; bounces rewrite it in place.
/// <see cref="Direction"/> is given normalised.
public sealed class FlyTargetParam
{
    public Unit? Target;
    public Vector2 StartPos;
    public Vector2 Direction;
    public Vector2 TargetPos;

    public FlyTargetParam()
    {
    }

    public FlyTargetParam(Unit? target, Vector2 startPos, Vector2 direction, Vector2 targetPos) =>
        Set(target, startPos, direction, targetPos);

    public void Set(Unit? target, Vector2 startPos, Vector2 direction, Vector2 targetPos)
    {
        Target = target;
        StartPos = startPos;
        Direction = direction;
        TargetPos = targetPos;
    }
}
