using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Units;

/// Sits on a unit's collider so that a radar can go from a touched collider to its unit.
public class UnitCollider : Component
{
    [field: SerializeField]
    public Unit? Unit { get; private set; }

    public void Init(Unit? unit) => Unit = unit;
}
