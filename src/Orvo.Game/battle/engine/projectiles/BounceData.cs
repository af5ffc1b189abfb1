using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Projectiles;

/// A projectile that hits its target and flies on to the next unit in range, up to a bounce count.
[Serializable]
public sealed class BounceData
{
    public bool EnableBounce;

    /// Bounces after the first hit (below 0 counts as 0).
    public int MaxBounceCount;

    /// Search radius around the last hit; 0 or less means no bounce.
    public float BounceRange;

    public FindTargetStrategy FindTargetStrategy = FindTargetStrategy.Nearest;

    /// An earlier target may be chosen again (never the one just hit).
    public bool CanHitSameTarget;

    /// Damage factor per bounce (below 0 counts as 0).
    public double DamageScalePerBounce = 1;

    public bool UseDedicatedBounceFly;
    public FlyConfigure? BounceFlyConfigure = new();
    public Vector2 StartOffset;
    public Vector2 TargetOffset;

    /// The projectile's explosion also at every bounce hit, not only the first.
    public bool EnableExplosionOnBounceHit;

    public BounceChainLinkData? ChainLink = new();

    public bool UseDedicatedBounceFlyData => EnableBounce && UseDedicatedBounceFly;

    public void EnsureSubData()
    {
        BounceFlyConfigure ??= new FlyConfigure();
        ChainLink ??= new BounceChainLinkData();
        ChainLink.EnsureSubData();
    }
}
