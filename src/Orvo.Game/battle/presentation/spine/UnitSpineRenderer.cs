/*
 * Maps each look of the unit to a skeleton clip. Resolve finds the clips by name on creation, and
 * most looks go through Switch, which starts a clip only when its name differs from CurrentAnim.
 * Attack bypasses that check and hands over to Idle when its clip completes. SkeAnim must be set
 * before OnCreate runs.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Spine;

/// A unit drawn by a skeleton's named clips. Each look compares the clip name first, so the per-frame appear
/// and die calls never restart their clip; an attack always restarts and returns to idle when it finishes.
public class UnitSpineRenderer : UnitRenderer
{
    [NonSerialized] SkeletonClip? _appearAnim, _idleAnim, _walkAnim, _attackAnim, _takeDamageAnim, _dieAnim;
    [NonSerialized] Action<TrackEntry>? _onAttackDone;

    [field: SerializeField] public SkeletonAnimation SkeAnim { get; set; } = null!;
    [field: SerializeField] public string AppearName { get; set; } = "appear";
    [field: SerializeField] public string IdleName { get; set; } = "idle";
    [field: SerializeField] public string WalkName { get; set; } = "walk";
    [field: SerializeField] public string AttackName { get; set; } = "atk";
    [field: SerializeField] public string TakeDamageName { get; set; } = "hit";
    [field: SerializeField] public string DieName { get; set; } = "die";

    public string CurrentAnim { get; private set; } = "";

    protected override void OnCreate() => Resolve();

    /// Looks the six clips up again (after the template changed the skeleton or the names).
    public void Resolve()
    {
        // Only the look-ups change here: the playing clip and CurrentAnim stay, so a new clip
        // shows from the next change of look.
        _appearAnim = SkeAnim.FindAnimation(AppearName);
        _idleAnim = SkeAnim.FindAnimation(IdleName);
        _walkAnim = SkeAnim.FindAnimation(WalkName);
        _attackAnim = SkeAnim.FindAnimation(AttackName);
        _takeDamageAnim = SkeAnim.FindAnimation(TakeDamageName);
        _dieAnim = SkeAnim.FindAnimation(DieName);
    }

    public override void Appear() => Switch(AppearName, _appearAnim, loop: false);

    public override void Idle() => Switch(IdleName, _idleAnim, loop: true);

    public override void Walk() => Switch(WalkName, _walkAnim, loop: true);

    public override void TakeDamage() => Switch(TakeDamageName, _takeDamageAnim, loop: false);

    public override void Die() => Switch(DieName, _dieAnim, loop: false);

    public override void Attack(string animName)
    {
        if (_attackAnim is null)
            return;
        // Idle runs through Switch when the attack ends, and it would be skipped there if
        // CurrentAnim still held the idle name, leaving the unit on the attack's last frame.
        CurrentAnim = AttackName;
        SkeAnim.State.ClearTracks();
        var entry = SkeAnim.State.SetAnimation(_attackAnim, loop: false);
        // The delegate is made on the first attack and reused, but it is added anew each time
        // because it belongs to the entry this attack just got.
        entry.Complete += _onAttackDone ??= _ => Idle();
    }

    public override void PlayAnim(string animName)
    {
        if (animName == CurrentAnim)
            return;
        CurrentAnim = animName;
        // Loops whatever the name, and searches the skeleton on each change instead of using the
        // resolved clips.
        SpineClips.Play(SkeAnim, animName, loop: true);
    }

    public override void SetTimeScale(float timeScale)
    {
        SkeAnim.TimeScale = timeScale;
    }

    void Switch(string name, SkeletonClip? clip, bool loop)
    {
        // A missing clip returns before the name is recorded: with walk playing and no hit clip,
        // TakeDamage leaves CurrentAnim at walk, and the next Walk does not restart it.
        if (CurrentAnim == name || clip is null)
            return;
        CurrentAnim = name;
        SkeAnim.State.SetAnimation(clip, loop);
    }
}
