using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Weapons;

/// A ranged weapon's muzzle.
public abstract class WeaponShootPoint : Component
{
    [field: SerializeField]
    public Weapon? Weapon { get; set; }

    /// The world point a shot at <paramref name="target"/> (may be none) leaves from.
    public abstract Vector2 GetPoint(Unit? target);

    public virtual void UpdateDt(float dt) { }
}
