namespace Orvo.Game.Battle.Flow;

/// One hero shot, for the weapon aimer: which weapon, where it aims, and how long the shot stays active.
public readonly record struct HeroWeaponFireInfo(string WeaponId, bool HasTarget, Vector3 TargetPosition, float ActiveDuration);
