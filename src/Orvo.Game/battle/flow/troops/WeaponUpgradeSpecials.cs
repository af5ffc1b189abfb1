/*
 * Supplies fixed settings for the split, bounce, life steal and explosion upgrades. Each lookup
 * turns the star into a table index through Index and packs the values found there into the
 * matching config struct.
 */
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow.Troops;

/// The four projectile upgrades whose parameters are fixed per star instead of read from the upgrade table.
/// Stars outside 1 to 3 read as the nearest of them, so every lookup succeeds.
public static class WeaponUpgradeSpecials
{
    /// <summary>
    /// Each table needs three entries, one per star, because Index yields 0 to 2.
    /// </summary>
    static readonly float[] SplitDamageScale = [0.5f, 0.6f, 0.7f];
    static readonly float[] SplitSpread = [36f, 32f, 28f];
    static readonly float[] BounceDamageScale = [0.6f, 0.7f, 0.8f];
    static readonly float[] LifeSteal = [0.05f, 0.1f, 0.15f];
    static readonly float[] ExplosionRange = [1.0f, 1.2f, 1.4f];
    static readonly float[] ExplosionDamage = [1.0f, 1.15f, 1.3f];

    public static bool IsShooterOnly(WeaponUpgradeId id) =>
        id is WeaponUpgradeId.ProjectileSplit or WeaponUpgradeId.ProjectileBounce or WeaponUpgradeId.LifeSteal or WeaponUpgradeId.ProjectileExplosion;

    /// <summary>
    /// Star 2 gives index 1; star 0 gives 0 and star 5 gives 2.
    /// </summary>
    static int Index(int star) => Math.Clamp(star, 1, 3) - 1;

    public static bool TryGetProjectileSplitConfig(int star, out ProjectileSplitUpgradeConfig config)
    {
        int i = Index(star);
        // The child count is 3 at each star; a higher star raises the damage scale and narrows the
        // spread, from 36 to 28.
        config = new ProjectileSplitUpgradeConfig(3, SplitDamageScale[i], 0.03f, SplitSpread[i]);
        return true;
    }

    public static bool TryGetProjectileBounceConfig(int star, out ProjectileBounceUpgradeConfig config)
    {
        int i = Index(star);
        // The bounce count grows with the star: star 1 has index 0 and bounces 2 times, star 3
        // bounces 4 times.
        config = new ProjectileBounceUpgradeConfig(i + 2, BounceDamageScale[i], ProjectileFlyType.ArcFollowTarget, true, 30f, false, 1f, 0f, 0f, 0f);
        return true;
    }

    public static bool TryGetProjectileLifeStealConfig(int star, out ProjectileLifeStealUpgradeConfig config)
    {
        config = new ProjectileLifeStealUpgradeConfig(LifeSteal[Index(star)]);
        return true;
    }

    public static bool TryGetProjectileExplosionConfig(int star, out ProjectileExplosionUpgradeConfig config)
    {
        int i = Index(star);
        config = new ProjectileExplosionUpgradeConfig(ExplosionRange[i], ExplosionDamage[i]);
        return true;
    }
}
