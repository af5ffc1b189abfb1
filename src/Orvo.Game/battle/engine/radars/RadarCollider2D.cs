using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// Lists the units whose colliders touch its own trigger collider, fed by the engine's trigger contacts: a unit
/// enters when a contact begins (if visible, alive and a target) and leaves when it ends. Its scale grows with
/// its range, so its trigger shape does too.
public sealed class RadarCollider2D : Radar
{
    [NonSerialized] Collider2D? _collider;

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider2D>();
        if (_collider is null)
            return;
        _collider.OnTriggerBegin += ContactBegin;
        _collider.OnTriggerEnd += ContactEnd;
    }

    public override void SetRange(float range)
    {
        base.SetRange(range);
        Transform.LocalScale = new Vector3(Range, Range, 1f);
    }

    void ContactBegin(Collider2D other) => Enter(other.GetComponent<UnitCollider>()?.Unit);

    void ContactEnd(Collider2D other) => Exit(other.GetComponent<UnitCollider>()?.Unit);

    internal void Enter(Unit? unit)
    {
        if (unit is not null && !unit.Invisible && unit.IsAlive && IsTarget(unit))
            AddTarget(unit);
    }

    internal void Exit(Unit? unit)
    {
        if (unit is not null)
            RemoveTarget(unit);
    }
}
