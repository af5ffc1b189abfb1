using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Flights;

namespace Orvo.Game.Battle.Engine.Projectiles;

/// A projectile's settings, inside its weapon's ranged record.
[Serializable]
public sealed class ProjectileData
{
    public FlyConfigure? FlyConfigure = new();
    public bool ExploseWhenFlyComplete = true;

    /// Uniform scale of the projectile.
    public float Size = 1f;

    /// Seconds until it explodes regardless of its flight.
    public float LifeTime = 10f;

    /// With an idle flight, the projectile rides on its weapon.
    public bool FollowWeaponTransform;

    /// Hits before it explodes; 0 or less is unlimited.
    public int Penetration = 1;

    public bool DealCollisionDamage;
    public DealDamageData? CollisionDamage = new();

    /// Seconds between stay-damage ticks; 0 or less means none.
    public float StayInterval;

    public DealDamageData? StayDamage = new();
    public bool CreateExplosion;
    public string ExplosionId = "";
    public ExplosionData? Explosion = new();

    /// A visual effect shown at the target point on set-up.
    public string AimEffectId = "";

    public BounceData? Bounce = new();
    public SplitData? Split = new();

    public bool UseStayDamage => StayInterval > 0f;
    public bool HasExplosionId => !CreateExplosion || !string.IsNullOrEmpty(ExplosionId);
    public bool IsIdleFlyProjectile => FlyConfigure?.Type == ProjectileFlyType.Idle;

    public void EnsureSubData()
    {
        FlyConfigure ??= new FlyConfigure();
        CollisionDamage ??= new DealDamageData();
        StayDamage ??= new DealDamageData();
        Explosion ??= new ExplosionData();
        Bounce ??= new BounceData();
        Bounce.EnsureSubData();
        Split ??= new SplitData();
        Split.EnsureSubData();
    }
}
