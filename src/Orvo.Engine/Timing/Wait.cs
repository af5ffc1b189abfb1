namespace Orvo.Engine.Timing;

/// What a routine may yield besides null (the next frame), a nested IEnumerator or a <see cref="Routine"/>.
/// Instructions carry no per-routine state, so one instance can be cached and yielded by many routines.
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool realTime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool RealTime { get; } = realTime;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        public bool IsSatisfied() => condition() == until;
    }
}
