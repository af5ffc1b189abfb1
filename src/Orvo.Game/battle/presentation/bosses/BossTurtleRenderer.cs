using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// Maps the turtle's renderer calls and its controller's summon calls onto its rig. Per-frame calls start
/// their motion once; the summon calls always restart theirs.
public class BossTurtleRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Appear = 1,
        Idle = 2,
        Walk = 3,
        Attack = 4,
        TakeDamage = 5,
        Die = 6,
        SummonStart = 7,
        SummonIdle = 8,
        SummonEnd = 9,
    }

    [NonSerialized] State _state;
    [NonSerialized] SequenceHandle _appear;

    [field: SerializeField] public BossTurtleAnimation Animation { get; set; } = null!;

    public State CurrentState => _state;

    public override void Appear()
    {
        if (_state == State.Appear)
            return;
        _state = State.Appear;
        _appear = Animation.PlayAppear(autoPlayIdleAfter: true, hideHoleAfter: true);
    }

    // An idle that cuts a running appear short would leave the boss half under ground with its hole open,
    // so the rise jumps to its end first.
    public override void Idle()
    {
        if (_state == State.Idle)
            return;
        _state = State.Idle;
        if (_appear.IsActive)
        {
            _appear.Kill();
            Animation.FinishAppear();
        }
        _appear = default;
        Animation.PlayIdle(snapToIdle: false);
    }

    public override void Walk()
    {
        if (_state == State.Walk)
            return;
        _state = State.Walk;
        Animation.PlayWalk();
    }

    public override void Die()
    {
        if (_state == State.Die)
            return;
        _state = State.Die;
        Animation.PlayDie(holeInTween: true, hideHoleWithTween: true);
    }

    public void PlaySummonStart()
    {
        _state = State.SummonStart;
        Animation.PlaySummonStart(null);
    }

    public void PlaySummonIdle()
    {
        _state = State.SummonIdle;
        Animation.PlaySummonIdle();
    }

    public void PlaySummonEnd()
    {
        _state = State.SummonEnd;
        Animation.PlaySummonEnd(hideHoleAfter: true, autoPlayIdleAfter: true);
    }
}
