namespace Orvo.Game.Battle.Engine.Weapons;

/// How a ranged volley of several projectiles spreads.
public enum ProjectileShootMultipleType
{
    Cone = 0,
    MultiTarget = 1,
    Rain = 2,
}
