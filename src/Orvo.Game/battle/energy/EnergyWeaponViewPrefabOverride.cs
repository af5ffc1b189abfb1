using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Energy;

/// A weapon view template for the weapons whose id reads as this weapon identity.
public sealed class EnergyWeaponViewPrefabOverride
{
    /// A value of the weapon identity enumeration.
    public int IdentityId;

    public SceneObject? Prefab;
}
