/*
 * Sets a skeleton's flash amount to 1 when the base reaction switches on and to 0 when it switches
 * off; deactivation calls Reset, and without a skeleton both switches do nothing.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Hit;

/// Whitens a skeleton through its flash amount for the reaction.
public class FlashOnHitSpine : EffectOnHit
{
    [field: SerializeField] public SkeletonAnimation? MeshRenderer { get; set; }

    protected override void SwitchOn()
    {
        if (MeshRenderer is not null)
            MeshRenderer.FlashAmount = 1f;
    }

    protected override void SwitchOff()
    {
        if (MeshRenderer is not null)
            MeshRenderer.FlashAmount = 0f;
    }

    protected override void OnDeactivate() => Reset();
}
