/*
 * Carries the life steal percentage that WeaponUpgradeSpecials picks by star.
 */
namespace Orvo.Game.Battle.Flow.Troops;

public readonly record struct ProjectileLifeStealUpgradeConfig(float LifeStealAddPercent);
