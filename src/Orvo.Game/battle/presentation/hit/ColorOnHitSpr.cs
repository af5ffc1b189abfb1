using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Hit;

/// Tints every listed sprite for the reaction and paints them white again after.
public class ColorOnHitSpr : EffectOnHit
{
    public ColorOnHitSpr() => Duration = 0.25f;

    [field: SerializeField] public List<SpriteRenderer> Sprs { get; set; } = [];

    [field: SerializeField] public Color Color { get; set; } = new(1f, 0f, 0f, 1f);

    protected override void SwitchOn()
    {
        foreach (var s in Sprs)
            s.Color = Color;
    }

    protected override void SwitchOff()
    {
        foreach (var s in Sprs)
            s.Color = Color.White;
    }
}
