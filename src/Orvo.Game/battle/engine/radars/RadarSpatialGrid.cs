using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// Lists the units whose circles touch its own circle of the spatial-grid broad phase; enter and exit behave as
/// the contact radar's. Its range sets the circle's radius (without the salt).
public sealed class RadarSpatialGrid : Radar
{
    [field: SerializeField]
    public VxCircle2DObject? SpObject { get; set; }

    protected override void OnCreate()
    {
        if (SpObject is null)
            return;
        SpObject.OnColliderEnter += ColliderEnter;
        SpObject.OnColliderExit += ColliderExit;
    }

    public override void SetRange(float range)
    {
        base.SetRange(range);
        if (SpObject is not null)
            SpObject.Radius = range;
    }

    void ColliderEnter(VxCircle2DObject other)
    {
        var unit = other.GetComponent<UnitCollider>()?.Unit;
        if (unit is not null && !unit.Invisible && unit.IsAlive && IsTarget(unit))
            AddTarget(unit);
    }

    void ColliderExit(VxCircle2DObject other)
    {
        if (other.GetComponent<UnitCollider>()?.Unit is { } unit)
            RemoveTarget(unit);
    }
}
