namespace Orvo.Game.Battle.Flow;

/// One ammo item of the hero's ammo bag; its bonuses apply to the one shot it pays for.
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
    public float DoubleShotChanceAdd;
    public float LifestealAddPercent;
    public float SlowMoveSpeedPercent;
    public float SlowDuration;
    public float KnockbackAddValue;
    public float StunDuration;

    /// 0: no split change.
    public int SplitChildCount;
    public float SplitDamageScalePerGeneration;
    public float SplitAfterTime;
    public float SplitSpreadAngle;

    /// 0: no bounce change.
    public int BounceCount;
    public float BounceDamageScalePerBounce;
    public bool BounceUseDedicatedFly;
    public int BounceFlyType;
    public bool BounceFlyStopAtTarget;
    public float BounceFlySpeed;
    public bool BounceFlyLockDirection;
    public float BounceFlyArcHeight;
    public float BounceFlyArcSlowDuration;
    public float BounceFlyArcSlowPercentSpeed;
    public float BounceFlySpinSpeed;

    /// The shot explodes with the weapon's own explosion.
    public bool EnableExplosion;
    public float ExplosionRangeScale = 1f;
    public float ExplosionDamageScale = 1f;

    /// Every field is a value, so a member-wise copy shares nothing.
    public ProjectileAmmoRuntime GetClone() => (ProjectileAmmoRuntime)MemberwiseClone();

    static readonly ProjectileAmmoRuntime Pristine = new();

    /// Overwrites every field with <paramref name="other"/>'s, so pooled items are refilled rather than made.
    public void CopyFrom(ProjectileAmmoRuntime other)
    {
        AmmoChannelId = other.AmmoChannelId;
        SourceWeaponId = other.SourceWeaponId;
        ProjectileId = other.ProjectileId;
        AttackAddPercent = other.AttackAddPercent;
        CritChanceAddValue = other.CritChanceAddValue;
        CritDamageAddPercent = other.CritDamageAddPercent;
        AttackSpeedAddPercent = other.AttackSpeedAddPercent;
        ProjectileCountAdd = other.ProjectileCountAdd;
        DoubleShotChanceAdd = other.DoubleShotChanceAdd;
        LifestealAddPercent = other.LifestealAddPercent;
        SlowMoveSpeedPercent = other.SlowMoveSpeedPercent;
        SlowDuration = other.SlowDuration;
        KnockbackAddValue = other.KnockbackAddValue;
        StunDuration = other.StunDuration;
        SplitChildCount = other.SplitChildCount;
        SplitDamageScalePerGeneration = other.SplitDamageScalePerGeneration;
        SplitAfterTime = other.SplitAfterTime;
        SplitSpreadAngle = other.SplitSpreadAngle;
        BounceCount = other.BounceCount;
        BounceDamageScalePerBounce = other.BounceDamageScalePerBounce;
        BounceUseDedicatedFly = other.BounceUseDedicatedFly;
        BounceFlyType = other.BounceFlyType;
        BounceFlyStopAtTarget = other.BounceFlyStopAtTarget;
        BounceFlySpeed = other.BounceFlySpeed;
        BounceFlyLockDirection = other.BounceFlyLockDirection;
        BounceFlyArcHeight = other.BounceFlyArcHeight;
        BounceFlyArcSlowDuration = other.BounceFlyArcSlowDuration;
        BounceFlyArcSlowPercentSpeed = other.BounceFlyArcSlowPercentSpeed;
        BounceFlySpinSpeed = other.BounceFlySpinSpeed;
        EnableExplosion = other.EnableExplosion;
        ExplosionRangeScale = other.ExplosionRangeScale;
        ExplosionDamageScale = other.ExplosionDamageScale;
    }

    /// Back to the values of a new item.
    public void Reset() => CopyFrom(Pristine);
}
