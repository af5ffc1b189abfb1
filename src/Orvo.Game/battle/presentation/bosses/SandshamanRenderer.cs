using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// Drives the sand shaman's rig: walking waits out the 0.59 s slam; there is no idle call, the rig idles by
/// itself on activation and after each slam.
public class SandshamanRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Walk = 1,
        Attack = 2,
    }

    /// The slam's length with the default beats.
    public const float SlamSeconds = 0.59f;

    [NonSerialized] State _state;
    [NonSerialized] float _timer;

    [field: SerializeField] public SandShamanAnimatorPro Animation { get; set; } = null!;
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
        Animation.PlayWalk(-1f);
    }

    public override void Attack(string animName)
    {
        _state = State.Attack;
        Animation.PlayCastSlam();
        _timer = SlamSeconds;
    }
}
