using Orvo.Game.Battle.Engine.Flights;

namespace Orvo.Game.Battle.Engine.Projectiles;

/// A projectile that replaces itself by a fan of children after a time or at the apex of its arc.
[Serializable]
public sealed class SplitData
{
    public bool EnableSplit;

    /// Seconds of flight before a time split (below 0 counts as 0).
    public float SplitAfterTime = 0.1f;

    /// Children per split; below 2 gives one child.
    public int ChildCount = 3;

    /// Degrees of the children's fan.
    public float SpreadAngle = 45f;

    /// Distance of each child's target point (never below 0.01).
    public float ChildTargetDistance = 5f;

    /// A projectile splits only while its generation is below max(1, this).
    public int MaxSplitGeneration = 1;

    /// Damage factor per generation (below 0 counts as 0).
    public double DamageScalePerGeneration = 1;

    public bool UseChildProjectileId;
    public string ChildProjectileId = "";
    public bool UseChildFlyConfigure;
    public FlyConfigure? ChildFlyConfigure = new();

    public bool UseChildProjectileData => EnableSplit && UseChildProjectileId;
    public bool UseChildFlyConfigureData => EnableSplit && UseChildFlyConfigure;
    public bool HasChildProjectileId => !UseChildProjectileId || !string.IsNullOrEmpty(ChildProjectileId);

    public void EnsureSubData() => ChildFlyConfigure ??= new FlyConfigure();
}
