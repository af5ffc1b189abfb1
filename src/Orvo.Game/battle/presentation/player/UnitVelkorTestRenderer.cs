using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Player;

/// Base of everything drawn on the player's side (troops, carriers, the hero, bombs, rockets, rams). Every
/// look is empty here, so a derived renderer shows only what it builds; it adds reset for reuse, the hit
/// flash and the victory pose that the carrier and hero logic call.
public class UnitVelkorTestRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Idle = 1,
        Walk = 2,
        Attack = 3,
        Appear = 4,
        Victory = 5,
        Roll = 6,
        Drop = 7,
    }

    [NonSerialized] protected State _state;

    /// The drawn body.
    [field: SerializeField] public Transform? TransBody { get; set; }

    /// Orders the whole object; carrier movements set it directly.
    [field: SerializeField] public SortingGroup? SortingGroup { get; set; }

    public State CurrentState => _state;

    public override void PlayAnim(string animName) { }

    public override void UpdateDt(float dt) { }

    public override void Die() { }

    public override void Appear() { }

    public override void Idle() { }

    public override void Walk() { }

    public override void SetTimeScale(float timeScale) { }

    public override void TakeDamage() { }

    public override void Attack(string animName) { }

    /// Back to a fresh look for reuse.
    public virtual void Reset()
    {
        _state = State.None;
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
    }

    public virtual void PlayHitFlash() { }

    public virtual void StopHitFlash() { }

    public virtual void PlayVictory() { }

    protected override void OnDeactivate() => Tween.Kill(Transform);
}
