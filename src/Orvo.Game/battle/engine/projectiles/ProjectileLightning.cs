/*
 * Setup fixes both ends of the bolt from the flight parameter, and each update puts the radar back
 * on the stored end before the base projectile takes its step.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Projectiles;

/// A bolt between its start and its target point, whose radar always sits at the end point.
public class ProjectileLightning : Projectile
{
    [NonSerialized] Vector2 _endPos;

    [field: SerializeField]
    public Transform? StartObject { get; set; }

    [field: SerializeField]
    public Transform? EndObject { get; set; }

    public Vector2 EndPos => _endPos;

    public override void Setup(ProjectileData? data, FlyTargetParam param, Unit? source, Weapon? weaponSource)
    {
        base.Setup(data, param, source, weaponSource);
        // A copy taken once per setup, so a target that moves afterwards does not drag the end
        // point or the radar along.
        _endPos = _param.TargetPos;
        Transform.Position = new Vector3(_param.StartPos, 0f);
        if (StartObject is not null)
            StartObject.Position = new Vector3(_param.StartPos, 0f);
        if (EndObject is not null)
            EndObject.Position = new Vector3(_endPos, 0f);
        PlaceRadar();
    }

    public override void UpdateDt(float dt)
    {
        // Placed ahead of the base step, so the radar is back on the end point before that step
        // runs.
        PlaceRadar();
        base.UpdateDt(dt);
    }

    void PlaceRadar()
    {
        if (Radar is not null)
            Radar.Transform.Position = new Vector3(_endPos, 0f);
    }
}
