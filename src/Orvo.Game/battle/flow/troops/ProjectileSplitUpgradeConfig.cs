/*
 * Holds a projectile split's settings, filled per star by WeaponUpgradeSpecials.
 */
namespace Orvo.Game.Battle.Flow.Troops;

public readonly record struct ProjectileSplitUpgradeConfig(int ChildCount, float DamageScalePerGeneration, float SplitAfterTime, float SpreadAngle);
