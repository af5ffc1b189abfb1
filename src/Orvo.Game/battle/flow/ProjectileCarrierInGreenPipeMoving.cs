using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid.Layout;

namespace Orvo.Game.Battle.Flow;

/// Carries an admitted carrier through the green pipe's points as a green glow seen only inside the pipe.
public sealed class ProjectileCarrierInGreenPipeMoving : ProjectileCarrierMoving
{
    readonly GreenPipe? _greenPipe;
    int _greenPipeIndex = 1;
    readonly List<Transform> _lstPoints = [];

    public ProjectileCarrierInGreenPipeMoving(ProjectileCarrierController controller, object? param) : base(controller)
    {
        controller.EnableBloom(ProjectileCarrierController.BloomState.Green);
        _greenPipe = GamePlayManager.Instance?.Map?.GreenPipe;
        if (_greenPipe is not null)
            _lstPoints.AddRange(_greenPipe.GetLstPoints());
        _greenPipe?.PlayGateInAnimation();
    }

    public int GreenPipeIndex => _greenPipeIndex;

    public override void Move(float dt)
    {
        if (_greenPipeIndex >= _lstPoints.Count)
        {
            // A pipe with one point or none has nothing to travel: the carrier leaves by its exit at once.
            Controller.ChangeState(ProjectileCarrierController.State.PullOut);
            return;
        }
        var target = _lstPoints[_greenPipeIndex].Position;
        var p = Transform.Position;
        var delta = target - p;
        float distance = delta.Length();
        float step = Orvo.Game.Data.Define.SPEED_IN_GREEN_PIPE * dt * 0.05f;
        if (step >= distance)
        {
            // The rest of the step is not carried over to the next point.
            Transform.Position = target;
            _greenPipeIndex++;
            if (_greenPipeIndex >= _lstPoints.Count)
                Controller.ChangeState(ProjectileCarrierController.State.PullOut);
            return;
        }
        var direction = delta / distance;
        Transform.Position = p + direction * step;
        Transform.Rotation = Utils.RotateToDirection(direction, 1f);
    }
}
