using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// Throws a carrier off the grid; it falls under gravity until the pull-in line catches it.
public sealed class ProjectileCarrierDropMoving : ProjectileCarrierMoving
{
    public sealed class Param
    {
        public Vector3 BaseDir;
        public float SpreadAngle = Define.TROOP_DROP_SPREAD_ANGLE;
        public float Speed = Define.TROOP_DROP_SPEED;
    }

    public ProjectileCarrierDropMoving(ProjectileCarrierController controller, object? param) : base(controller)
    {
        var p = param as Param ?? new Param();
        controller.EnableBloom(ProjectileCarrierController.BloomState.None);
        var baseDir = p.BaseDir;
        Transform.Position += baseDir * 0.3f;
        Transform.Rotation = Quaternion.Identity;
        // A carrier left of the pipe mouth would fall short of it: throw it to the right instead.
        if (GamePlayManager.Instance?.Map?.GreenPipe?.GetLstPoints() is [var mouth, ..] && Transform.Position.X < mouth.Position.X)
            baseDir.X = 100f;
        controller.FakeRigibody?.Throw(new Vector2(baseDir.X, baseDir.Y), p.SpreadAngle, p.Speed);
        controller.Unit?.Renderer?.Idle();
        (controller.Unit?.Renderer as TroopSpineRenderer)?.PlayDrop();
    }

    public override void Move(float dt)
    {
        if (Controller.FakeRigibody is { } body)
            body.ThrowUpdateDt(dt);
        var p = Transform.Position;
        if (GamePlayManager.Instance?.Map?.PullInArea is { } area && area.IsInArea(p.X, p.Y))
            Controller.ChangeState(ProjectileCarrierController.State.PullIn);
    }
}
