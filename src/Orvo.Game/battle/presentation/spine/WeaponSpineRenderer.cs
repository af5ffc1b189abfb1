/*
 * Plays the weapon's clips and guards them with the inherited state and lock timer. Attack and
 * Reload set the timer to their clip's length, and each method checks it before changing the look.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Spine;

/// A weapon drawn by a skeleton: looping idle, one-shot attack and reload clips. A running reload locks out
/// attacks and idles until its clip's length has been counted down; an attack may restart an attack.
public class WeaponSpineRenderer : WeaponRenderer
{
    [NonSerialized] SkeletonClip? _idleAnim, _attackAnim, _reloadAnim;

    [field: SerializeField] public SkeletonAnimation? SpineAnim { get; set; }
    [field: SerializeField] public string IdleName { get; set; } = "idle";
    [field: SerializeField] public string AttackName { get; set; } = "atk";
    [field: SerializeField] public string ReloadName { get; set; } = "reload";

    public State CurrentState => _state;

    public float LockTimer => _lockTimer;

    protected override void OnCreate()
    {
        _idleAnim = Find(IdleName);
        _attackAnim = Find(AttackName);
        _reloadAnim = Find(ReloadName);
    }

    SkeletonClip? Find(string name) => string.IsNullOrEmpty(name) ? null : SpineAnim?.FindAnimation(name);

    public override void Idle()
    {
        // A call during a lock is dropped, not queued, so the caller must ask again once the lock
        // has run out.
        if (_state == State.Idle || _lockTimer > 0f)
            return;
        _state = State.Idle;
        SpineClips.Play(SpineAnim, _idleAnim, loop: true);
    }

    public override void Attack(string atkName)
    {
        // A lock set by an attack does not block the next one: with 0.3 seconds left, a new attack
        // replays the clip and sets the lock to its full length again.
        if (_lockTimer > 0f && _state != State.Attack)
            return;
        _state = State.Attack;
        var clip = string.IsNullOrEmpty(atkName) ? _attackAnim : SpineAnim?.FindAnimation(atkName);
        // Without a clip no new lock is set, so a missing attack clip does not hold up the next
        // Idle.
        if (clip is null || SpineClips.Play(SpineAnim, clip, loop: false) is null)
            return;
        _lockTimer = clip.Duration;
    }

    public override void Reload()
    {
        if (_state == State.Reload || _lockTimer > 0f)
            return;
        _state = State.Reload;
        // Play returns null when the skeleton or the clip is missing, so a result proves that
        // _reloadAnim is not null.
        if (SpineClips.Play(SpineAnim, _reloadAnim, loop: false) is not null)
            _lockTimer = _reloadAnim!.Duration;
    }
}
