using Orvo.Engine.Logging;

namespace Orvo.Engine.Skeletal;

/// Plays one clip at a time (a single track, no mixing): setting a clip replaces the current entry at once.
/// <see cref="Update"/> advances time and raises events and completions; <see cref="Apply"/> poses a skeleton.
public sealed class AnimationState
{
    /// Times this close are one moment, so that frame times summing to a key time in floats still reach it.
    public const double TimeEpsilon = 1e-5;

    // A tiny looping clip under a huge delta must not spin for ever raising completions.
    const int MaxCyclesPerUpdate = 1000;

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// The entry playing now; none after <see cref="ClearTracks"/> or before the first clip.
    public TrackEntry? Current { get; private set; }

    /// Raised for every entry's completion, after the entry's own handlers (also when one of those replaced it).
    public event Action<TrackEntry>? Complete;

    /// Raised for every entry's events, after the entry's own handlers.
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// Plays the clip of that name from its start. A missing name is logged and returns none, leaving the current
    /// entry playing.
    public TrackEntry? SetAnimation(string name, bool loop)
    {
        var clip = Data.FindAnimation(name);
        if (clip is null)
        {
            Log.Error($"Skeleton '{Data.Name}' has no animation '{name}'");
            return null;
        }
        return SetAnimation(clip, loop);
    }

    /// Plays <paramref name="clip"/> from its start, replacing the current entry (whose completion never fires).
    public TrackEntry SetAnimation(SkeletonClip clip, bool loop)
    {
        Retire();
        var entry = new TrackEntry(clip, loop);
        Current = entry;
        return entry;
    }

    /// Stops the track; the skeleton keeps its last pose.
    public void ClearTracks() => Retire();

    void Retire()
    {
        if (Current is not null)
            Current.IsActive = false;
        Current = null;
    }

    /// Advances the current entry by <paramref name="deltaSeconds"/> (0 or less: nothing) and raises, in time
    /// order, the events it passes and its completions. A handler may set another clip; the replaced entry then
    /// raises nothing more.
    public void Update(float deltaSeconds)
    {
        var entry = Current;
        if (entry is null || !(deltaSeconds > 0f))
            return;
        double from = entry.TrackTime;
        double to = from + deltaSeconds;
        bool first = !entry.HasStarted;
        entry.TrackTime = to;
        entry.HasStarted = true;
        double duration = entry.Animation.Duration;
        if (!entry.Loop)
        {
            RaiseEvents(entry, 0, from, to, first);
            if (entry.IsActive && !entry.IsComplete && to >= duration - TimeEpsilon)
            {
                entry.IsComplete = true;
                RaiseComplete(entry);
            }
            return;
        }
        if (duration <= TimeEpsilon)
        {
            RaiseEvents(entry, 0, from, to, first);
            if (entry.IsActive)
                RaiseComplete(entry);
            return;
        }
        long firstCycle = first ? 0 : (long)Math.Floor((from + TimeEpsilon) / duration);
        long lastCycle = (long)Math.Floor((to + TimeEpsilon) / duration);
        if (lastCycle - firstCycle > MaxCyclesPerUpdate)
            firstCycle = lastCycle - MaxCyclesPerUpdate;
        for (long cycle = firstCycle; cycle <= lastCycle && entry.IsActive; cycle++)
        {
            double start = cycle * duration;
            RaiseEvents(entry, start, from, to, first);
            double end = start + duration;
            if (entry.IsActive && InWindow(end, from, to, first))
                RaiseComplete(entry);
        }
    }

    /// Resets the skeleton to its set-up pose and poses it with the current entry at its time. Without an entry
    /// nothing changes (the last pose stays) and false is returned.
    public bool Apply(Skeleton skeleton)
    {
        var entry = Current;
        if (entry is null)
            return false;
        skeleton.SetToSetupPose();
        entry.Animation.Apply(skeleton, entry.AnimationTime);
        return true;
    }

    // An event or boundary at absolute track time t belongs to this update when from < t <= to; the first update
    // also takes moments at time 0.
    static bool InWindow(double t, double from, double to, bool first) =>
        (first ? t >= -TimeEpsilon : t > from + TimeEpsilon) && t <= to + TimeEpsilon;

    void RaiseEvents(TrackEntry entry, double cycleStart, double from, double to, bool first)
    {
        var events = entry.Animation.Events;
        for (int i = 0; i < events.Count && entry.IsActive; i++)
        {
            if (!InWindow(cycleStart + events[i].Time, from, to, first))
                continue;
            entry.RaiseEvent(events[i]);
            try
            {
                Event?.Invoke(entry, events[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Event '{events[i].Name}' of clip '{entry.Animation.Name}'");
            }
        }
    }

    void RaiseComplete(TrackEntry entry)
    {
        entry.RaiseComplete();
        try
        {
            Complete?.Invoke(entry);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Complete of clip '{entry.Animation.Name}'");
        }
    }
}
