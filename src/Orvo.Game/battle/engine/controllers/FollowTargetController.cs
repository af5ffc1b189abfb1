/*
 * Each step runs through UpdateDT, which either holds the agent still or lets FindTarget settle
 * the target and its position before one of the two walking methods moves the unit. Two separate
 * timers share LoopTime: one drops the target so that it is chosen again, the other spaces the
 * agent's path requests. Play has to run before an agent can walk, since it enables the agent and
 * primes the path timer; Reset undoes both.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Navigation;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Controllers;

/// Picks a target among unit groups in priority order and walks to it, by its agent when it has one and in a
/// straight line otherwise; it stands while one of its unit's weapons can attack (the weapons attack from
/// there). The target is chosen afresh every <see cref="LoopTime"/> seconds, and at once when it dies.
public class FollowTargetController : UnitController
{
    /// <summary>
    /// Seconds since the last path request; setting it to LoopTime makes the next RunByAgent call
    /// request a path at once.
    /// </summary>
    [NonSerialized] float _timer;
    [NonSerialized] float _timerRefreshTarget;
    [NonSerialized] Vector3 _targetPos;
    /// <summary>
    /// Scratch list reused between searches, and emptied after each so it keeps no units
    /// referenced.
    /// </summary>
    [NonSerialized] readonly List<Unit> _gathered = [];

    /// When present the unit walks by its agent.
    [field: SerializeField]
    public NavAgent? Agent { get; set; }

    /// Target priority: earlier entries are preferred.
    public List<TargetWeight> LstSortingTarget { get; } = [];

    /// <summary>
    /// A unit assigned from outside is kept only while it is alive and active, and at most until
    /// the next timed refresh.
    /// </summary>
    [NonSerializedProperty]
    public Unit? Target { get; set; }

    /// The unit stops walking this close to the target position.
    [field: SerializeField]
    public float AroundRadius { get; set; }

    /// Carried; the engine does not read it.
    [field: SerializeField]
    public float TargetSalt { get; set; } = 0.2f;

    /// Seconds between forced re-targetings, and between path requests.
    [field: SerializeField]
    public float LoopTime { get; set; } = 0.5f;

    [field: SerializeField]
    public bool PauseWhenCanAttack { get; set; } = true;

    [field: SerializeField]
    public TargetFind TargetFind { get; set; } = TargetFind.Nearest;

    /// <summary>
    /// A copy taken by FindTarget, so it stands still while the controller is paused or attacking.
    /// </summary>
    public Vector3 TargetPos => _targetPos;

    /// <summary>
    /// Copies the entries into the controller's own list; a living target stays until the next
    /// refresh.
    /// </summary>
    public virtual void SetLstTargetWeight(List<TargetWeight> lstSortingTarget)
    {
        LstSortingTarget.Clear();
        LstSortingTarget.AddRange(lstSortingTarget);
    }

    public override void Play()
    {
        if (Agent is null)
            return;
        Agent.ObstacleAvoidanceType = ObstacleAvoidanceType.LowQuality;
        Agent.UpdateRotation = false;
        Agent.UpdateUpAxis = false;
        Agent.Enabled = true;
        _timer = LoopTime;
    }

    public override void ApplyControlled(bool isControlled) => Pause = isControlled;

    public override void Reset()
    {
        Target = null;
        _timer = 0f;
        _targetPos = Vector3.Zero;
        if (Agent is not null)
            Agent.Enabled = false;
    }

    /// <summary>
    /// Unlike Reset, leaves the target and the timers as they are.
    /// </summary>
    public void OffAgent()
    {
        if (Agent is not null)
            Agent.Enabled = false;
    }

    public void OnAgent()
    {
        if (Agent is not null)
            Agent.Enabled = true;
    }

    public bool CheckCanAttack()
    {
        if (!PauseWhenCanAttack || Unit is not { } unit)
            return false;
        for (int i = 0; i < unit.Weapons.Count; i++)
        {
            if (unit.Weapons[i].CanAttack())
                return true;
        }
        return false;
    }

    public override void UpdateDT(float dt)
    {
        // Returning here also freezes both timers, as they advance only in the calls below.
        if (Pause || CheckCanAttack())
        {
            if (Agent is not null)
                Agent.IsStopped = true;
            return;
        }
        FindTarget(dt, false);
        // Distance is measured in the XY plane; a difference in Z does not keep the unit walking.
        if (Target is not null && Vector2.Distance(Position2D, new Vector2(_targetPos.X, _targetPos.Y)) > AroundRadius)
        {
            if (Agent is not null)
                RunByAgent(dt);
            else
                RunStraight(dt);
            return;
        }
        Unit?.Renderer?.Idle();
    }

    Vector2 Position2D => Utils.Position2D(Transform);

    public virtual void FindTarget(float dt, bool force)
    {
        _timerRefreshTarget += dt;
        if (_timerRefreshTarget >= LoopTime)
        {
            // Clearing the target here also leaves `previous` null below, so a timed refresh does
            // not hurry the path request; only a lost target or a forced search does.
            Target = null;
            _timerRefreshTarget = 0f;
        }
        if (!force && Target is not null && Target.SceneObject.ActiveInHierarchy && Target.IsAlive)
        {
            _targetPos = Target.Transform.Position;
            return;
        }
        var previous = Target;
        Unit? chosen = null;
        var manager = ZkObjectManager.Instance;
        // The first entry that yields a unit ends the search, so a distant unit of entry 0 beats a
        // near one of entry 1.
        for (int e = 0; e < LstSortingTarget.Count && chosen is null && manager is not null; e++)
        {
            var groups = LstSortingTarget[e].GroupIds;
            if (TargetFind == TargetFind.Nearest)
            {
                // The registry's grids answer the nearest without gathering every unit of the groups.
                chosen = manager.FindNearestOfGroups(Position2D, groups);
                continue;
            }
            _gathered.Clear();
            for (int g = 0; g < groups.Count; g++)
            {
                var units = manager.GetUnitsByUnitGroup(groups[g]);
                for (int u = 0; u < units.Count; u++)
                    _gathered.Add(units[u]);
            }
            if (_gathered.Count == 0)
                continue;
            // The draw is over the entry's merged groups: with groups of 3 and 1 units, it picks
            // from four candidates.
            chosen = TargetFind == TargetFind.Random ? _gathered[Rng.Range(0, _gathered.Count)] : null;
        }
        _gathered.Clear();
        // The agent is still heading for the old target, so its path is replaced without waiting
        // out the interval.
        if (previous is not null && !ReferenceEquals(chosen, previous) && Agent is not null)
            _timer = LoopTime;
        Target = chosen;
        if (chosen is not null)
            _targetPos = chosen.Transform.Position;
    }

    public virtual void RunByAgent(float dt)
    {
        var agent = Agent!;
        float speed = Unit?.GetSpeed() ?? 0f;
        _timer += dt;
        // Speed and destination reach the agent only here, so with a LoopTime of 0.5 a speed
        // change or a moving target can take half a second to show.
        if (_timer >= LoopTime)
        {
            _timer = 0f;
            if (agent.HasPath)
                agent.ResetPath();
            agent.IsStopped = false;
            agent.Speed = speed * Define.GlobalSpeedScale;
            agent.SetDestination(_targetPos);
        }
        else if (Target is not null && agent.IsStopped)
        {
            // Resumes the existing path after UpdateDT stopped the agent for an attack or a pause.
            agent.IsStopped = false;
        }
        var velocity = Utils.Normalize(agent.Velocity);
        Unit?.Renderer?.Rotate(new Vector2(velocity.X, velocity.Y));
        Unit?.Renderer?.Walk();
    }

    /// <summary>
    /// Moves the transform directly, so speed changes apply on the same step; at speed 3 and dt
    /// 0.02 the step is 0.06 times the global scale.
    /// </summary>
    public virtual void RunStraight(float dt)
    {
        float speed = Unit?.GetSpeed() ?? 0f;
        var d = Utils.Normalize(_targetPos - Transform.Position);
        Transform.Position += d * speed * dt * Define.GlobalSpeedScale;
        Unit?.Renderer?.Rotate(new Vector2(d.X, d.Y));
        Unit?.Renderer?.Walk();
    }
}
