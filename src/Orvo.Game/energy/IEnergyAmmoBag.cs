using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Energy;

/// The hero's ammo bag, which receives the projectile emissions.
public interface IEnergyAmmoBag
{
    /// Stores one item, without a capacity check.
    void AddProjectileAmmo(ProjectileAmmoRuntime ammo);
}
