using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Player;

/// A player-side weapon without a skeleton: its sprite swings, draws or recoils on attacks, while the base
/// renderer still mirrors and aims the body every frame.
public class WeaponVelkorTestRenderer : WeaponRenderer
{
    public enum AnimType
    {
        None = 0,
        Sword = 1,
        Bow = 2,
    }

    [NonSerialized] Action? _onSwingDone;

    [field: SerializeField] public AnimType Id { get; set; }

    /// The animated sprite; this object's own transform when none.
    [field: SerializeField] public Transform? TransSpr { get; set; }

    Transform Spr => TransSpr ?? Transform;

    public override void Idle() { }

    public override void Attack(string atkName)
    {
        if (Id == AnimType.Sword)
            PlaySwordAttack();
        else if (Id == AnimType.Bow)
            PlayBowAttack();
    }

    /// Up 30 degrees from where it is, down 60, then back upright.
    public void PlaySwordAttack()
    {
        var t = Spr;
        Tween.Kill(t);
        Tween.Sequence().SetTarget(t)
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, 30f), 0.1f, RotateMode.Relative).SetEase(Ease.InQuad))
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, -60f), 0.15f, RotateMode.Relative).SetEase(Ease.OutQuad))
            .Append(t.DoLocalRotate(Vector3.Zero, 0.1f).SetEase(Ease.OutQuad))
            .OnComplete(_onSwingDone ??= EndSwing);
    }

    void EndSwing() => Spr.LocalRotation = Quaternion.Identity;

    // The hero swings all battle long; the end of a swing is made with the weapon, not at its first swing.
    protected override void OnCreate() => _onSwingDone = EndSwing;

    /// Pulls the string back and lets go: an x squash and stretch.
    public void PlayBowAttack()
    {
        var t = Spr;
        Tween.Kill(t);
        Tween.Sequence().SetTarget(t)
            .Append(t.DoScaleX(0.5f, 0.15f).SetEase(Ease.OutQuad))
            .Append(t.DoScaleX(1.5f, 0.05f).SetEase(Ease.InCubic))
            .Append(t.DoScaleX(1f, 0.1f).SetEase(Ease.OutExpo));
    }

    public void PlayCanonAttack()
    {
        var t = Spr;
        Tween.Kill(t);
        float x = t.LocalPosition.X;
        Tween.Sequence().SetTarget(t)
            .Append(t.DoLocalMoveX(x - 0.4f, 0.1f).SetEase(Ease.OutQuad))
            .Append(t.DoLocalMoveX(x, 0.1f).SetEase(Ease.OutQuad));
    }

    public void PlayCanonStackAttack()
    {
        var t = Spr;
        Tween.Kill(t);
        Tween.Sequence().SetTarget(t)
            .Append(t.DoLocalMove(-0.2f * t.Right, 0.05f))
            .Append(t.DoLocalMove(Vector3.Zero, 0.1f));
    }

    public void PlayRockThrowerStackAttack()
    {
        var t = Spr;
        Tween.Kill(t);
        Tween.Sequence().SetTarget(t)
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, -75f), 0.2f, RotateMode.Beyond360))
            .Append(t.DoLocalRotate(Vector3.Zero, 0.3f).SetEase(Ease.OutBounce));
    }

    protected override void OnActivate() => Tween.Kill(Spr);
}
