using Orvo.Game.Battle.Engine.Damage;

namespace Orvo.Game.Battle.Engine.Explosions;

/// An explosion's settings: one collision hit at a moment, stay damage at an interval, for a lifetime.
[Serializable]
public sealed class ExplosionData
{
    /// Seconds until the explosion is removed.
    public float LifeTime = 1f;

    /// Radar range and uniform scale.
    public float Range = 1f;

    public float StartDealDamageMoment;
    public bool DealCollisionDamage;

    /// At most this many units take the collision hit; 0 or less means all listed.
    public int Penetration;

    public DealDamageData? CollisionDamage = new();

    /// Seconds between stay ticks; 0 or less means none.
    public float StayInterval;

    public DealDamageData? StayDamage = new();

    public bool UseStayDamage => StayInterval > 0f;
    public bool IsStartMomentValid => StartDealDamageMoment <= LifeTime;

    public void EnsureSubData()
    {
        CollisionDamage ??= new DealDamageData();
        StayDamage ??= new DealDamageData();
    }
}
