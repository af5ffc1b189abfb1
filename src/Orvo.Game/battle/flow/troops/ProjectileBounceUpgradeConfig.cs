/*
 * Holds the bounce count, damage scale and flight settings of a bouncing projectile, filled per
 * star by WeaponUpgradeSpecials.
 */
using Orvo.Game.Battle.Engine.Flights;

namespace Orvo.Game.Battle.Flow.Troops;

public readonly record struct ProjectileBounceUpgradeConfig(
    int BounceCount,
    float DamageScalePerBounce,
    ProjectileFlyType FlyType,
    bool FlyStopAtTarget,
    float FlySpeed,
    bool FlyLockDirection,
    float FlyArcHeight,
    float FlyArcSlowDuration,
    float FlyArcSlowPercentSpeed,
    float FlySpinSpeed);
