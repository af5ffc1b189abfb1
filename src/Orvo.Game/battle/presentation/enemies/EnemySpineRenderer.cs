/*
 * Drives a skeleton's walk and attack clips from unit commands, using a small state and a
 * countdown of the attack clip's length. Attack sets the countdown, UpdateDt runs it down, and
 * Walk does nothing until it is spent, so walking has to be requested again after an attack. Stun
 * freezes the skeleton by its time scale and StopStun releases it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Enemies;

/// An enemy with a skeleton: a looping walk clip and a one-shot attack clip that walking waits for.
public class EnemySpineRenderer : UnitRenderer
{
    [NonSerialized] float _timerAttack;
    [NonSerialized] EnemyTestRenderer.State _state;

    [field: SerializeField] public SortingGroup? SortingGroup { get; set; }
    [field: SerializeField] public SkeletonAnimation? SpineAnim { get; set; }
    [field: SerializeField] public string WalkName { get; set; } = "move";
    [field: SerializeField] public string AttackName { get; set; } = "atk";

    public EnemyTestRenderer.State CurrentState => _state;

    public override void Walk()
    {
        // The state check keeps repeated calls from restarting the walk clip.
        if (_timerAttack > 0f || _state == EnemyTestRenderer.State.Walk)
            return;
        _state = EnemyTestRenderer.State.Walk;
        Spine.SpineClips.Play(SpineAnim, WalkName, loop: true);
    }

    public override void Attack(string animName)
    {
        _state = EnemyTestRenderer.State.Attack;
        // With no skeleton or no such clip the state still becomes Attack, but no new wait is set.
        if (SpineAnim?.FindAnimation(AttackName) is not { } clip)
            return;
        _timerAttack = clip.Duration;
        SpineAnim.State.SetAnimation(clip, loop: false);
    }

    public override void Idle() => _state = EnemyTestRenderer.State.Idle;

    public override void Stun(string animName)
    {
        if (_state == EnemyTestRenderer.State.Freeze)
            return;
        _state = EnemyTestRenderer.State.Freeze;
        if (SpineAnim is not null)
            SpineAnim.TimeScale = 0f;
    }

    public override void StopStun()
    {
        // Speed is restored whatever the state, because Idle or Attack may have replaced Freeze
        // during the stun.
        if (SpineAnim is not null)
            SpineAnim.TimeScale = 1f;
        if (_state == EnemyTestRenderer.State.Freeze)
            _state = EnemyTestRenderer.State.None;
    }

    public override void UpdateDt(float dt)
    {
        if (_timerAttack > 0f)
            _timerAttack -= dt;
    }

    public override void SetSortingOrder(int order)
    {
        if (SortingGroup is not null)
            SortingGroup.SortingOrder = order;
    }

    protected override void OnDeactivate()
    {
        _timerAttack = 0f;
        // Clearing the state lets the first Walk after reactivation start its clip.
        _state = EnemyTestRenderer.State.None;
        if (SpineAnim is not null)
            SpineAnim.TimeScale = 1f;
    }
}
