using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Spine;

/// Clip look-ups where a clip the template lacks is never an error: the look simply stays as it is.
public static class SpineClips
{
    /// Plays the clip of that name on track 0; none, and nothing changes, when the skeleton lacks it.
    public static TrackEntry? Play(SkeletonAnimation? anim, string? name, bool loop) =>
        anim?.FindAnimation(name ?? "") is { } clip ? anim.State.SetAnimation(clip, loop) : null;

    public static TrackEntry? Play(SkeletonAnimation? anim, SkeletonClip? clip, bool loop) =>
        anim is not null && clip is not null ? anim.State.SetAnimation(clip, loop) : null;
}
