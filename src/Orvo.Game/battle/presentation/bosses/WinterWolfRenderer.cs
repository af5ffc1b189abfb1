using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// Drives the winter wolf's rig. Of several attacks made while the wolf stands still only the first is
/// shown: another is shown only after a walk has been accepted in between.
public class WinterWolfRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Walk = 1,
        Attack = 2,
    }

    [NonSerialized] State _state;
    [NonSerialized] float _timer;

    [field: SerializeField] public WinterWolfAnimation Animation { get; set; } = null!;
    [field: SerializeField] public SortingGroup? SortingGroup { get; set; }

    public State CurrentState => _state;

    public override void SetSortingOrder(int order)
    {
        if (SortingGroup is not null)
            SortingGroup.SortingOrder = order;
    }

    public override void UpdateDt(float dt)
    {
        if (_timer > 0f)
            _timer -= dt;
    }

    public override void Walk()
    {
        if (_state == State.Walk || _timer > 0f)
            return;
        _state = State.Walk;
        Animation.PlayWalk(1f);
    }

    public override void Attack(string animName)
    {
        if (_state == State.Attack)
            return;
        _state = State.Attack;
        Animation.PlayAttack(resumeWalkAfter: true, 1f, null);
        _timer = Animation.AtkDuration;
    }
}
