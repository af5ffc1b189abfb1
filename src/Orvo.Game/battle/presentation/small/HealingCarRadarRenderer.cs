/*
 * Scales the circle sprite's transform evenly by the radius it is given, so a radius of 3 gives a
 * scale of 3, and does nothing while no sprite is assigned.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Radars;

namespace Orvo.Game.Battle.Presentation.Small;

/// The healing car's range circle, sized to its radar's range.
public class HealingCarRadarRenderer : RadarRenderer
{
    [field: SerializeField] public SpriteRenderer? HealingCircleScan { get; set; }
    [field: SerializeField] public Radar? Radar { get; set; }

    public override void SetRange(float radius)
    {
        if (HealingCircleScan is not null)
            HealingCircleScan.Transform.LocalScale = new Vector3(radius);
    }
}
