using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// Drives the rock titan's rig. An attack is a throw that leaves the state at Walk, so the throw's own end
/// resumes the walk. The titan stands still from its attack until its boulder is fired, so the throw's
/// release is wired to <see cref="OnThrowRelease"/>, which the titan's controller answers by firing.
public class RockTitanRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Walk = 1,
        Attack = 2,
    }

    [NonSerialized] State _state;
    [NonSerialized] Action? _onRelease;

    [field: SerializeField] public RockTitanAnimation Animation { get; set; } = null!;

    /// Called at the release moment of every throw: the titan's boulder shot.
    [field: SerializeField] public Action? OnThrowRelease { get; set; }

    public State CurrentState => _state;

    public override void Walk()
    {
        if (_state == State.Walk)
            return;
        _state = State.Walk;
        Animation.PlayWalk(1f, carryingBoulder: true);
    }

    public override void Attack(string animName)
    {
        if (Animation is null)
        {
            // Without a rig there is no release moment; fire at once so the titan never freezes.
            OnThrowRelease?.Invoke();
            return;
        }
        Animation.ThrowBoulder(hideBoulderAfter: true, _onRelease ??= Release, resumeAfter: true);
    }

    void Release() => OnThrowRelease?.Invoke();

    // Made with the renderer, not at the titan's first throw: a pooled titan throws in every life.
    protected override void OnCreate() => _onRelease = Release;

    public void StopAttack() { }

    protected override void OnDeactivate()
    {
        _state = State.None;
        Animation.StopWalk(snapBack: false);
    }
}
