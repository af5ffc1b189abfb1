/*
 * Holds a ranged weapon's attack settings: UseBeamChannel picks between the beam's data and the
 * projectile fields, and the read-only properties are worked out from the fields at each read, so
 * they follow later changes.
 */
using Orvo.Game.Battle.Engine.Projectiles;

namespace Orvo.Game.Battle.Engine.Weapons;

[Serializable]
public sealed class WeaponRangedData
{
    /// A beam weapon channels instead of shooting.
    public bool UseBeamChannel;

    public WeaponBeamData BeamData = new();
    public int ProjectileNumber = 1;

    /// Seconds after the attack starts at which the volley leaves.
    public float ShootMoment;

    public ProjectileShootMultipleType ProjectileShootMultipleType = ProjectileShootMultipleType.Cone;
    public float ConeSpreadAngle = 30f;
    public float RainHeight = 5f;
    public string ProjectileId = "";
    public ProjectileData? ProjectileData;

    public bool UseProjectileMode => !UseBeamChannel;
    public bool IsCone => ProjectileShootMultipleType == ProjectileShootMultipleType.Cone;
    public bool IsRain => ProjectileShootMultipleType == ProjectileShootMultipleType.Rain;
    /// <summary>
    /// A beam weapon passes even with an empty id; in projectile mode a null or empty id gives
    /// false.
    /// </summary>
    public bool HasProjectileId => UseBeamChannel || !string.IsNullOrEmpty(ProjectileId);
}
