/*
 * Moves a carrier through the nodes of its path in two legs each, first to the piece's centre and
 * then to its exit gate. Move takes one step per call; on arrival it either triggers the piece or
 * plays its gate and moves on to the next node. SetPathIndex caches both points of the new node,
 * or calls EndPath when there is no piece, and EndPath deletes the carrier or drops it.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Battle.Flow;

/// Walks a carrier along its spawner path: into each piece's centre, where the piece acts on it once, and out
/// through the piece's exit gate, as a blue glow.
public sealed class ProjectileCarrierInPuzzleMoving : ProjectileCarrierMoving
{
    public sealed class Param
    {
        public BlockSpawnerPath? Path;
        public int StartIndex;
    }

    readonly float _speedInPipe = Orvo.Game.Data.Define.SPEED_IN_PIPE;
    Vector2 _direction;
    /// <summary>
    /// False on the leg to the centre, true on the leg to the exit gate.
    /// </summary>
    bool _applyPipeEffect;
    readonly BlockSpawnerPath? _path;
    int _pathIndex;
    Vector2 _centerPipePos;
    Vector2 _endPipePos;

    public ProjectileCarrierInPuzzleMoving(ProjectileCarrierController controller, object? param) : base(controller)
    {
        var p = param as Param;
        _path = p?.Path;
        // With no path, or no piece at the start index, this already runs EndPath, with _direction
        // still zero.
        SetPathIndex(p?.StartIndex ?? 0);
        controller.EnableBloom(ProjectileCarrierController.BloomState.Blue);
        SetSortingOrder(Orvo.Game.Data.Define.UNIT_DEFAULT_ORDER);
    }

    public int PathIndex => _pathIndex;

    public BlockSpawnerPath? Path => _path;

    /// <summary>
    /// Gives null for a missing path, an index off either end or a node without a block;
    /// SetPathIndex treats them alike as the end.
    /// </summary>
    BlockUnit? PieceAt(int index) =>
        _path is not null && index >= 0 && index < _path.LstNodes.Count ? _path.LstNodes[index].Block?.BlockUnit : null;

    void SetPathIndex(int index)
    {
        _pathIndex = index;
        _applyPipeEffect = false;
        if (PieceAt(index) is { } piece)
        {
            _endPipePos = piece.GetGatePosition(_path!.LstNodes[index].ExitPoint);
            _centerPipePos = piece.GetCenterPosition();
        }
        else
        {
            EndPath();
        }
    }

    public override void Move(float dt)
    {
        // After the last node the index equals the node count, so further calls do nothing.
        if (_path is null || _pathIndex >= _path.LstNodes.Count)
            return;
        var target = _applyPipeEffect ? _endPipePos : _centerPipePos;
        var p = Transform.Position;
        var delta = target - new Vector2(p.X, p.Y);
        float distance = delta.Length();
        // Standing on the target would mean dividing by zero, so the direction becomes zero
        // instead.
        _direction = distance <= 1e-5f ? Vector2.Zero : delta / distance;
        float step = _speedInPipe * dt * 0.05f;
        if (distance > step)
        {
            var next = new Vector2(p.X, p.Y) + _direction * step;
            Transform.Position = new Vector3(next, 0f);
            Transform.Rotation = Utils.RotateToDirection(new Vector3(_direction, 0f), 1f);
            return;
        }
        // Snaps to the target and drops the rest of the step: with a step of 0.4 and 0.3 to go,
        // the last 0.1 is lost.
        Transform.Position = new Vector3(target, 0f);
        // Fetched before the index advances, so the gate that plays belongs to the piece being
        // left.
        var piece = PieceAt(_pathIndex);
        if (_applyPipeEffect)
        {
            piece?.PlayGateAnimation();
            SetPathIndex(_pathIndex + 1);
        }
        else
        {
            piece?.OnTroopMovingTrigger(Controller);
            // Switching legs here is what limits the piece to one trigger per visit.
            _applyPipeEffect = true;
        }
    }

    /// The path is over: an emptied carrier is gone; one with troops drops off the grid and its extra troops
    /// follow as copies.
    public void EndPath()
    {
        int n = Controller.TotalTroops;
        if (n <= 0)
        {
            Controller.Unit?.Delete();
            return;
        }
        var direction = new Vector3(_direction.X, _direction.Y, 0f);
        Controller.ChangeState(ProjectileCarrierController.State.Drop, new ProjectileCarrierDropMoving.Param { BaseDir = direction });
        // The carrier itself counts as one of the n: with 3 troops it drops and two copies are
        // queued, and with 1 CloneCarrier returns without queuing any.
        GamePlayManager.Instance?.ProjectileCarrierSpawner?.CloneCarrier(Controller.Unit, n, _pathIndex, direction);
    }
}
