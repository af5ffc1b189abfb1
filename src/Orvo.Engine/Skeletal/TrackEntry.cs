using Orvo.Engine.Logging;

namespace Orvo.Engine.Skeletal;

/// One clip playing on the track, as returned by <see cref="AnimationState.SetAnimation(SkeletonClip, bool)"/>.
/// Its callbacks run inside <see cref="AnimationState.Update"/>; once the entry is replaced or cleared
/// (<see cref="IsActive"/> false) it never raises anything again.
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonClip animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
    }

    public SkeletonClip Animation { get; }

    public bool Loop { get; }

    /// Seconds played since the entry was set (not wrapped by loops).
    public double TrackTime { get; internal set; }

    /// The time into the clip that is shown: wrapped for a loop, held at the duration once a single play ends.
    public float AnimationTime
    {
        get
        {
            double duration = Animation.Duration;
            if (duration <= 0)
                return 0f;
            if (!Loop)
                return (float)Math.Min(TrackTime, duration);
            double t = TrackTime % duration;
            // A loop that lands on its end within rounding shows its first frame, as the next cycle begins.
            return duration - t <= AnimationState.TimeEpsilon ? 0f : (float)t;
        }
    }

    /// A non-looping entry that has reached its end (it keeps showing its last frame).
    public bool IsComplete { get; internal set; }

    /// False once the entry was replaced or the track cleared.
    public bool IsActive { get; internal set; } = true;

    internal bool HasStarted { get; set; }

    /// At the end of a non-looping entry (once) and at each loop end.
    public event Action<TrackEntry>? Complete;

    /// At each event of the clip that the time passes.
    public event Action<TrackEntry, AnimationEvent>? Event;

    internal void RaiseComplete()
    {
        try
        {
            Complete?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Complete of clip '{Animation.Name}'");
        }
    }

    internal void RaiseEvent(AnimationEvent e)
    {
        try
        {
            Event?.Invoke(this, e);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Event '{e.Name}' of clip '{Animation.Name}'");
        }
    }

    public override string ToString() => $"{Animation.Name} at {TrackTime:0.###} s{(Loop ? " (loop)" : "")}";
}
