using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Flights;

/// Sits on its weapon's muzzle pointing at the weapon's nearest target while its owner lives and there is one;
/// otherwise it reports completion (again on every such step).
public sealed class HitScanFly(Transform transform, Weapon? weapon) : ProjectileFly(transform, ProjectileFlyType.HitScan)
{
    public Weapon? Weapon { get; } = weapon;

    public override void UpdateDt(float dt)
    {
        var weapon = Weapon;
        var list = weapon?.Radar?.LstTarget;
        if (weapon?.Unit is not { IsAlive: true } || list is not { Count: > 0 })
        {
            Complete();
            return;
        }
        var target = list[0];
        var point = weapon.ShootPoint is { } shootPoint ? shootPoint.GetPoint(target) : Utils.Position2D(weapon.Transform);
        MoveTo(point);
        var d = target.GetPosition() - point;
        if (d.LengthSquared() > 0f)
            Face(d);
    }
}
