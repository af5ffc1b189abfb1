using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Effects;

/// A timed world effect that plays one skeletal clip once.
public class VisualEffectSpineObject : VisualEffectObject
{
    [field: SerializeField] public SkeletonAnimation? SkeletonAnimation { get; set; }

    [field: SerializeField] public string AnimationName { get; set; } = "";

    public override void Play()
    {
        base.Play();
        SkeletonAnimation?.State.SetAnimation(AnimationName, loop: false);
    }
}
