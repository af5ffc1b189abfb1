using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Hit;

/// Tints every listed skeleton for the reaction and paints them white again after.
public class ColorOnHitSpine : EffectOnHit
{
    public ColorOnHitSpine() => Duration = 0.25f;

    [field: SerializeField] public List<SkeletonAnimation> Spines { get; set; } = [];

    [field: SerializeField] public Color Color { get; set; } = new(1f, 0f, 0f, 1f);

    protected override void SwitchOn()
    {
        foreach (var s in Spines)
            s.Color = Color;
    }

    protected override void SwitchOff()
    {
        foreach (var s in Spines)
            s.Color = Color.White;
    }
}
