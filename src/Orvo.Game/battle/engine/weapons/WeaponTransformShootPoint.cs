using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Weapons;

/// A muzzle at a fixed transform of the template, whatever the target.
public sealed class WeaponTransformShootPoint : WeaponShootPoint
{
    /// The muzzle; this object's own transform when none.
    [field: SerializeField]
    public Transform? Point { get; set; }

    public Transform PointTransform => Point ?? Transform;

    public override Vector2 GetPoint(Unit? target) => Utils.Position2D(PointTransform);
}
