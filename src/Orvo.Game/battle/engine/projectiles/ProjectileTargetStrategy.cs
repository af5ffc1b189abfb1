namespace Orvo.Game.Battle.Engine.Projectiles;

/// Whom a projectile damages.
public enum ProjectileTargetStrategy
{
    /// Each unit its radar reports as entering is hit at once.
    ColliderEnter = 0,

    /// The flight target is hit when the projectile explodes.
    FinishOnlyTarget = 1,

    /// Every unit the radar lists at the explosion is hit, up to the penetration.
    FinishAllTarget = 2,
}
