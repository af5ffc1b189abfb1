namespace Orvo.Game.Battle.Flow;

/// One ammo item of the hero's ammo bag; its bonuses apply to the one shot it pays for. Only the fields the
/// energy weapons fill are here; the bag's own shot settings join them with the bag.
public sealed class ProjectileAmmoRuntime
{
    public int AmmoChannelId;

    public string SourceWeaponId = "";

    /// Empty: the hero weapon's own projectile.
    public string ProjectileId = "";

    public float AttackAddPercent;

    public float CritChanceAddValue;

    public float CritDamageAddPercent;

    public float AttackSpeedAddPercent;

    public int ProjectileCountAdd;

    public float SlowMoveSpeedPercent;

    public float SlowDuration;

    public float KnockbackAddValue;

    public float StunDuration;

    public bool EnableExplosion;

    public float ExplosionRangeScale = 1f;

    public float ExplosionDamageScale = 1f;
}
