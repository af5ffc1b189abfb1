using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Battle.Energy;

/// The hero's ammo bag, which receives the projectile emissions.
public interface IEnergyAmmoBag
{
    /// Stores a copy of one item, without a capacity check: senders reuse the item they pass.
    void AddProjectileAmmo(ProjectileAmmoRuntime ammo);
}
