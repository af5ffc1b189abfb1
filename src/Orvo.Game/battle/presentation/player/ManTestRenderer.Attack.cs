/*
 * Plays the hero's shooting motion and victory bounce. Attack moves body and weapon to their ready
 * poses; when that move completes, OnReadyPose calls Recoil, which pushes both back and returns
 * them to ready. Nothing in that chain goes on to idle: that takes a call to Idle, delayed through
 * UpdateDt while the hold lasts. PlayVictory starts from the base pose and enters idle itself when
 * the body's bounce completes. Both compute their targets from the cached base poses, so those
 * must be cached before any tween moves the roots.
 */
using Orvo.Engine.Timing;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Player;

public partial class ManTestRenderer
{
    /// The hero's ready pose for the attack.
    public Pose HeroReadyPose => _hero0 with { Position = _hero0.Position + new Vector3(Tuning.AttackHeroPoseX, Tuning.AttackHeroPoseY, 0f) };

    /// The weapon's ready pose: offset and turned from its base.
    public Pose WeaponReadyPose => _weapon0 with
    {
        Position = _weapon0.Position + new Vector3(Tuning.AttackWeaponPoseX, Tuning.AttackWeaponPoseY, 0f),
        Euler = _weapon0.Euler with { Z = _weapon0.Euler.Z + Tuning.AttackWeaponPoseAngle },
    };

    /// -1 when facing right (the recoil pushes left), +1 when facing left.
    public float BackSign => Direction == Direction.Right ? -1f : 1f;

    /// <summary>
    /// The clip name is unused, since the motion comes from Tuning alone. Each call restarts the
    /// move to the ready pose from wherever the roots are now, even in the middle of a recoil.
    /// </summary>
    public override void Attack(string animName)
    {
        EnsureTargets();
        CachePose();
        if (HeroAnimRoot is null || WeaponAnimRoot is null)
            return;
        // A new shot cancels an idle that was waiting for the previous hold to end; Idle has to be
        // called again after this shot.
        _pendingIdleAfterAttack = false;
        _state = State.Attack;
        _lastAttackTime = Time.NowAsDouble;
        KillAllTweens();
        TweenToPose(Tuning.TransitionEase, _onReadyPose ??= OnReadyPose, HeroReadyPose, WeaponReadyPose, Tuning.IdleToAttackDuration);
    }

    /// <summary>
    /// Recoils only if the attack still holds when the move ends, so a walk, idle or victory begun
    /// meanwhile is not overridden.
    /// </summary>
    void OnReadyPose()
    {
        if (_state == State.Attack)
            Recoil();
    }

    void Recoil()
    {
        var t = Tuning;
        var hero = HeroAnimRoot!;
        var weapon = WeaponAnimRoot!;
        var heroReady = HeroReadyPose;
        var weaponReady = WeaponReadyPose;
        float s = BackSign;
        // Recovery of every channel starts when the longest outward move ends. With the defaults
        // that is 0.08 s: the weapon arrives at 0.07 s and waits, then the weapon is back at 0.21
        // s and the body at 0.22 s.
        float step1 = Max0(t.AttackHeroRecoilDuration, t.AttackWeaponRecoilDuration, t.AttackWeaponKickDuration);
        var seq = Tween.Sequence().SetTarget(this);
        // Only the X offset is mirrored by the facing: with the default 0.7 the body moves to
        // ready X - 0.7 when facing right and + 0.7 when facing left.
        seq.Insert(0f, hero.DoLocalMove(heroReady.Position + new Vector3(s * t.AttackHeroRecoilX, t.AttackHeroRecoilY, 0f), t.AttackHeroRecoilDuration).SetEase(t.AttackOutEase));
        seq.Insert(0f, hero.DoScale(new Vector3(_hero0.Scale.X * t.AttackHeroScaleX, _hero0.Scale.Y * t.AttackHeroScaleY, _hero0.Scale.Z), t.AttackHeroRecoilDuration).SetEase(t.AttackOutEase));
        seq.Insert(0f, weapon.DoLocalMove(weaponReady.Position + new Vector3(s * t.AttackWeaponRecoilX, t.AttackWeaponRecoilY, 0f), t.AttackWeaponRecoilDuration).SetEase(t.AttackOutEase));
        seq.Insert(0f, weapon.DoScale(new Vector3(_weapon0.Scale.X * t.AttackWeaponScaleX, _weapon0.Scale.Y * t.AttackWeaponScaleY, _weapon0.Scale.Z), t.AttackWeaponRecoilDuration).SetEase(t.AttackOutEase));
        // The kick adds to the ready angle: with a cached Z of 0 and the defaults, the weapon goes
        // from -30 to -70 and back.
        seq.Insert(0f, weapon.DoLocalRotate(weaponReady.Euler with { Z = weaponReady.Euler.Z + t.AttackWeaponKickAngle }, t.AttackWeaponKickDuration).SetEase(t.AttackOutEase));
        seq.Insert(step1, hero.DoLocalMove(heroReady.Position, t.AttackHeroRecoverDuration).SetEase(t.AttackRecoverEase));
        seq.Insert(step1, hero.DoScale(_hero0.Scale, t.AttackHeroRecoverDuration).SetEase(t.AttackRecoverEase));
        seq.Insert(step1, weapon.DoLocalMove(weaponReady.Position, t.AttackWeaponRecoverDuration).SetEase(t.AttackRecoverEase));
        seq.Insert(step1, weapon.DoScale(_weapon0.Scale, t.AttackWeaponRecoverDuration).SetEase(t.AttackRecoverEase));
        seq.Insert(step1, weapon.DoLocalRotate(weaponReady.Euler, t.AttackWeaponKickRecoverDuration).SetEase(t.AttackRecoverEase));
    }

    public override void PlayVictory()
    {
        EnsureTargets();
        CachePose();
        if (HeroAnimRoot is null)
            return;
        var t = Tuning;
        _state = State.Victory;
        _pendingIdleAfterAttack = false;
        KillAllTweens();
        // Killing tweens leaves the roots where they stood, so the base pose is put back before
        // the bounce begins.
        ResetToBasePose();
        Tween.Sequence().SetTarget(this)
            .Append(HeroAnimRoot.DoLocalMoveY(_hero0.Position.Y + t.VictoryBounceHeight, t.VictoryBounceDuration)
                .SetEase(t.VictoryBounceEase).SetLoops(t.VictoryBounceLoops, LoopType.Yoyo))
            .OnComplete(() =>
            {
                // The bounce may end after another state has taken over; only a victory still in
                // force goes to idle.
                if (_state == State.Victory)
                    EnterIdle(t.VictoryToIdleDuration);
            });
        if (_weaponPoseCached && WeaponAnimRoot is not null)
        {
            // The weapon jumps to its first victory offset, then swings toward the second in step
            // with the body. These tweens are outside the sequence, so EnterIdle stops them
            // through the kill on the weapon root.
            WeaponAnimRoot.LocalPosition = _weapon0.Position + new Vector3(t.VictoryWeaponPoseX1, t.VictoryWeaponPoseY1, 0f);
            WeaponAnimRoot.DoLocalMove(_weapon0.Position + new Vector3(t.VictoryWeaponPoseX2, t.VictoryWeaponPoseY2, 0f), t.VictoryBounceDuration)
                .SetEase(t.VictoryBounceEase).SetLoops(t.VictoryBounceLoops, LoopType.Yoyo);
            WeaponAnimRoot.DoLocalRotate(_weapon0.Euler with { Z = _weapon0.Euler.Z + t.VictoryWeaponAngle }, t.VictoryBounceDuration);
        }
    }
}
