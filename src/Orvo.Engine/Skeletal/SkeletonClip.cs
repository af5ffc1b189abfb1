namespace Orvo.Engine.Skeletal;

/// A named animation of a skeleton: bone and slot keys plus events, <see cref="Duration"/> seconds long.
/// Clips belong to their <see cref="SkeletonData"/> and are shared by every skeleton made from it.
public sealed class SkeletonClip
{
    readonly Timeline[] _timelines;
    readonly AnimationEvent[] _events;

    internal SkeletonClip(string name, float duration, Timeline[] timelines, AnimationEvent[] events)
    {
        Name = name;
        Duration = duration;
        _timelines = timelines;
        _events = events;
    }

    public string Name { get; }

    /// Seconds; a non-looping entry completes when its time reaches this.
    public float Duration { get; }

    /// Sorted by time.
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds into this clip. Properties without keys
    /// keep the values they have (the animation state resets them to the set-up pose first).
    public void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < _timelines.Length; i++)
            _timelines[i].Apply(skeleton, time);
    }

    public override string ToString() => $"Clip '{Name}' ({Duration:0.###} s)";
}
