/*
 * Steps a grounded carrier: every Move updates its troop skill, then it either stands and attacks
 * or walks one step left or right. The weapon check comes first and ends the call, so neither
 * walking nor the target search happens while a weapon can attack. Both that check and
 * RefreshTarget write _target, whose position then decides the walking direction.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Flow;

/// A carrier fighting on the ground: it stops to attack whatever its weapon can reach, otherwise walks right,
/// or, finding targets, toward a random enemy on the ground, turning back when that enemy is behind it.
public sealed class ProjectileCarrierGroundMoving : ProjectileCarrierMoving
{
    public sealed class Param
    {
        public TroopMoveStrategy MoveStrategy;
    }

    readonly Unit? _unit;
    float _timerRefreshTarget;
    readonly TroopMoveStrategy _moveStrategy;
    readonly float _loopTime = 2f;
    EnemyBaseController? _target;

    public ProjectileCarrierGroundMoving(ProjectileCarrierController controller, object? param) : base(controller)
    {
        _moveStrategy = (param as Param)?.MoveStrategy ?? TroopMoveStrategy.Right;
        _unit = controller.Unit;
        SetSortingOrder(Orvo.Game.Data.Define.UNIT_DEFAULT_ORDER);
    }

    public EnemyBaseController? Target => _target;

    public override void Move(float dt)
    {
        // Runs before the pause check, so the skill is updated even while movement is paused.
        Controller.UpdateTroopSkill(dt);
        if (Pause || _unit is null)
            return;
        _unit.Renderer?.Walk();
        foreach (var weapon in _unit.Weapons)
        {
            if (!weapon.CanAttack())
                continue;
            // Taken without a check of its own: this relies on CanAttack being true only when the
            // radar exists and lists a target.
            var first = weapon.Radar!.LstTarget[0];
            _target = first?.Controller as EnemyBaseController;
            if (first is not null)
                Face(first);
            return;
        }
        if (_moveStrategy == TroopMoveStrategy.FindTarget)
            RefreshTarget(dt);
        var p = Transform.Position;
        // Compares X only: with the target at 3 and the carrier at 5 it walks left; with no
        // target, or one at the same X, it walks right.
        float dir = _target?.Unit is { } t && t.Transform.Position.X < p.X ? -1f : 1f;
        // A speed of 20 over a dt of 0.5 gives a step of 0.5.
        float step = _unit.GetSpeed() * 0.05f * dt;
        var next = p + new Vector3(dir * step, 0f, 0f);
        if (Controller.FakeRigibody is { } body)
            body.Move(next, dt);
        else
            Transform.Position = next;
    }

    void RefreshTarget(float dt)
    {
        _timerRefreshTarget += dt;
        // Every two seconds of searching the target is forgotten, and the same call goes on to
        // pick another, so the carrier does not chase one enemy for good.
        if (_timerRefreshTarget >= _loopTime)
        {
            _target = null;
            _timerRefreshTarget = 0f;
        }
        // A target that dies or turns invisible is dropped at once, without waiting for the timer.
        if (_target?.Unit is { } held && (!held.IsAlive || held.Invisible))
            _target = null;
        if (_target is not null)
            return;
        var candidates = new List<Unit>();
        foreach (var unit in ZkObjectManager.Instance?.GetUnitsByTeam("Red") ?? [])
        {
            if (!unit.SceneObject.ActiveInHierarchy || !unit.IsAlive || unit.Invisible)
                continue;
            // The Ground condition binds only units with an EnemyController; Red units with
            // another controller qualify in any state.
            if (unit.Controller is EnemyController enemy && enemy.CurState != EnemyController.State.Ground)
                continue;
            candidates.Add(unit);
        }
        if (candidates.Count == 0)
            return;
        var pick = candidates[Rng.Range(0, candidates.Count)];
        _target = pick.Controller as EnemyBaseController;
        Face(pick);
    }

    void Face(Unit target)
    {
        var d = target.Transform.Position - Transform.Position;
        _unit?.Renderer?.Rotate(new Vector2(d.X, d.Y));
    }
}
