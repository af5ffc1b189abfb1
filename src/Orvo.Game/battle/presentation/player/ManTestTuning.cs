/*
 * Holds the numbers ManTestRenderer reads when it builds a motion; a tween already running keeps
 * the values it was built with. Durations are in seconds and angles in degrees. Position offsets
 * and most angles are added to the cached base or ready pose, and attack scales multiply the base
 * scale.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Player;

/// The hero's motion values; a template may override any of them.
public sealed record ManTestTuning
{
    /// <summary>
    /// Added to 1 as a factor, so 0.03 stretches the body to 1.03 times its base height; negative
    /// values count as 0.
    /// </summary>
    public float IdleHeroBreathScaleY { get; init; } = 0.03f;
    public float IdleHeroBreathHalfDuration { get; init; } = 0.85f;
    public float IdleWeaponFloatY { get; init; } = 0.05f;
    public float IdleWeaponFloatHalfDuration { get; init; } = 0.9f;
    public float IdleWeaponBreathScale { get; init; } = 0.03f;
    public float IdleWeaponBreathHalfDuration { get; init; } = 0.95f;
    /// <summary>
    /// An absolute local Z angle, not an offset from the weapon's base.
    /// </summary>
    public float IdleWeaponBaseAngle { get; init; } = -6f;
    /// <summary>
    /// The swing goes one way from the base angle: -6 to -2, not -10 to -2.
    /// </summary>
    public float IdleWeaponAngleAmplitude { get; init; } = 4f;
    public float IdleWeaponAngleHalfDuration { get; init; } = 0.55f;
    /// <summary>
    /// While true, IdleSyncHalfDuration replaces the four separate half durations.
    /// </summary>
    public bool IdleSyncChannels { get; init; } = true;
    public float IdleSyncHalfDuration { get; init; } = 0.85f;
    public Ease IdleEase { get; init; } = Ease.InOutSine;
    /// <summary>
    /// Added to the weapon's base Z to form the ready pose.
    /// </summary>
    public float AttackWeaponPoseAngle { get; init; } = -30f;
    public float AttackHeroPoseX { get; init; }
    public float AttackHeroPoseY { get; init; }
    public float AttackWeaponPoseX { get; init; }
    public float AttackWeaponPoseY { get; init; }
    /// <summary>
    /// Given for a hero facing left; the sign flips when facing right.
    /// </summary>
    public float AttackHeroRecoilX { get; init; } = 0.7f;
    public float AttackHeroRecoilY { get; init; } = 0.1f;
    public float AttackHeroRecoilDuration { get; init; } = 0.08f;
    public float AttackHeroRecoverDuration { get; init; } = 0.14f;
    public float AttackWeaponRecoilX { get; init; } = 1.4f;
    public float AttackWeaponRecoilY { get; init; } = 0.25f;
    public float AttackWeaponRecoilDuration { get; init; } = 0.07f;
    public float AttackWeaponRecoverDuration { get; init; } = 0.13f;
    public float AttackWeaponKickAngle { get; init; } = -40f;
    public float AttackWeaponKickDuration { get; init; } = 0.07f;
    public float AttackWeaponKickRecoverDuration { get; init; } = 0.13f;
    public float AttackHeroScaleX { get; init; } = 1f;
    public float AttackHeroScaleY { get; init; } = 1f;
    public float AttackWeaponScaleX { get; init; } = 1f;
    public float AttackWeaponScaleY { get; init; } = 1f;
    public Ease AttackOutEase { get; init; } = Ease.OutQuad;
    public Ease AttackRecoverEase { get; init; } = Ease.InOutQuad;
    /// <summary>
    /// Counted from the start of the attack, so it includes the move to ready and the recoil;
    /// negative values count as 0.
    /// </summary>
    public float AttackHoldAfterShot { get; init; } = 2f;
    public float VictoryBounceHeight { get; init; } = 2f;
    public float VictoryBounceDuration { get; init; } = 0.5f;
    public int VictoryBounceLoops { get; init; } = 4;
    public Ease VictoryBounceEase { get; init; } = Ease.OutQuad;
    public float VictoryWeaponPoseX1 { get; init; }
    public float VictoryWeaponPoseX2 { get; init; }
    public float VictoryWeaponPoseY1 { get; init; }
    public float VictoryWeaponPoseY2 { get; init; }
    public float VictoryWeaponAngle { get; init; }
    public float VictoryToIdleDuration { get; init; } = 0.3f;
    public float IdleToAttackDuration { get; init; } = 0.12f;
    public float AttackToIdleDuration { get; init; } = 0.12f;
    /// <summary>
    /// Used for idle entered from states other than attack or victory. HeroWeaponSpriteAimer also
    /// eases its turn by it, and turns at once when it is 0 or less.
    /// </summary>
    public float TransitionDuration { get; init; } = 0.12f;
    public Ease TransitionEase { get; init; } = Ease.InOutSine;
}
