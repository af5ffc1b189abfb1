/*
 * Pairs an explosion's range and damage scales, filled by WeaponUpgradeSpecials.
 */
namespace Orvo.Game.Battle.Flow.Troops;

public readonly record struct ProjectileExplosionUpgradeConfig(float ExplosionRangeScale, float ExplosionDamageScale);
