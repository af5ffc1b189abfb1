namespace Orvo.Engine.Tweening;

/// Control by id and by target. A target matches tweens whose target is that object; a scene object also
/// matches tweens of its components (its transform). Only top-level tweens and sequences are matched:
/// tweens inside a sequence go with their sequence. Each call returns how many tweens it reached.
public static partial class Tween
{
    /// Stops every matching tween: values stay, no completion (unless <paramref name="complete"/>), kill callbacks run.
    public static int Kill(string id, bool complete = false) => Manager.ForEach(id, null, KillOne, complete ? 1 : 0);

    public static int Kill(object target, bool complete = false) => Manager.ForEach(null, target, KillOne, complete ? 1 : 0);

    /// Jumps every matching tween to its end and runs its completion once.
    public static int Complete(string id) => Manager.ForEach(id, null, static (t, _) => t.CompleteNow(), 0);

    public static int Complete(object target) => Manager.ForEach(null, target, static (t, _) => t.CompleteNow(), 0);

    public static int Pause(string id) => Manager.ForEach(id, null, static (t, _) => t.IsPaused = true, 0);

    public static int Pause(object target) => Manager.ForEach(null, target, static (t, _) => t.IsPaused = true, 0);

    public static int Play(string id) => Manager.ForEach(id, null, static (t, _) => t.IsPaused = false, 0);

    public static int Play(object target) => Manager.ForEach(null, target, static (t, _) => t.IsPaused = false, 0);

    public static int Restart(string id, bool includeDelay = true) => Manager.ForEach(id, null, RestartOne, includeDelay ? 1 : 0);

    public static int Restart(object target, bool includeDelay = true) => Manager.ForEach(null, target, RestartOne, includeDelay ? 1 : 0);

    /// Back to the start values, paused until something plays them.
    public static int Rewind(string id, bool includeDelay = true) => Manager.ForEach(id, null, RewindOne, includeDelay ? 1 : 0);

    public static int Rewind(object target, bool includeDelay = true) => Manager.ForEach(null, target, RewindOne, includeDelay ? 1 : 0);

    /// True while a matching tween exists (running, paused, or complete with auto-kill off).
    public static bool IsActive(string id) => Manager.ForEach(id, null, static (_, _) => { }, 0) > 0;

    public static bool IsActive(object target) => Manager.ForEach(null, target, static (_, _) => { }, 0) > 0;

    /// True while a matching tween is neither paused nor complete.
    public static bool IsPlaying(string id) => Manager.ForEach(id, null, static (_, _) => { }, 0, playingOnly: true) > 0;

    public static bool IsPlaying(object target) => Manager.ForEach(null, target, static (_, _) => { }, 0, playingOnly: true) > 0;

    static readonly Action<TweenCore, int> KillOne = static (t, complete) =>
    {
        if (complete != 0)
            t.CompleteNow();
        t.Kill();
    };

    static readonly Action<TweenCore, int> RestartOne = static (t, includeDelay) => t.Restart(includeDelay != 0);

    static readonly Action<TweenCore, int> RewindOne = static (t, includeDelay) => t.Rewind(includeDelay != 0);
}
