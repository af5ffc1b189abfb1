using Orvo.Engine.Logging;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tweening;

/// What property tweens and sequences share: timing, loops, callbacks and life state. Its state is a pure
/// function of <see cref="Elapsed"/>, seconds since creation with the start delay included, so any time can be
/// reached directly (<see cref="SetElapsed"/>) and frame stepping is just seeking forward. Pooled: a killed
/// tween bumps <see cref="Version"/> at once, so handles taken earlier go stale, and returns to its pool later.
internal abstract partial class TweenCore
{
    internal TweenManager Manager = null!;
    internal int Version;
    internal bool IsKilled = true;
    internal SequenceTween? Parent;
    internal int ListGroup;
    internal int InLists;

    internal string? Id;
    internal object? Target;
    internal UpdateKind Update;
    internal float Speed;
    internal double Delay;
    internal double Duration;
    internal int Loops;
    internal LoopType LoopType;
    internal bool AutoKill;
    internal bool IsPaused;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;

    internal double Elapsed;
    internal bool HasStarted;
    internal bool IsComplete;

    internal bool IsSequence => this is SequenceTween;

    /// Delay plus every pass; infinite for endless loops.
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + Duration * Loops;

    /// The played time of the passes, delay excluded.
    internal double PlayedSeconds => Math.Max(0.0, Elapsed - Delay);

    internal void ResetCore(TweenManager manager)
    {
        Manager = manager;
        IsKilled = false;
        Parent = null;
        Id = null;
        Target = null;
        Update = UpdateKind.Scaled;
        Speed = 1f;
        Delay = 0;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        AutoKill = true;
        IsPaused = false;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Elapsed = 0;
        HasStarted = false;
        IsComplete = false;
    }

    /// Captures start values; runs once, when the first pass begins.
    protected abstract void Startup();

    /// Writes the state at <paramref name="passTime"/> seconds into pass <paramref name="pass"/>.
    protected abstract void Apply(int pass, double passTime);

    /// Lands on the end of the pass under way; how an endless tween completes.
    protected abstract void ApplyEndOfPass();

    /// True when the linked scene object or component has been destroyed.
    internal bool IsTargetGone => Target switch
    {
        SceneObject o => !o.IsPresent(),
        Component c => !c.IsPresent(),
        _ => false,
    };

    /// Moves to <paramref name="elapsed"/> (clamped to the tween's span) and writes the state there.
    /// Callbacks run when <paramref name="fireCallbacks"/>; they may kill this tween, which ends the call.
    internal void SetElapsed(double elapsed, bool fireCallbacks)
    {
        if (IsKilled)
            return;
        double full = FullDuration;
        if (elapsed < 0)
            elapsed = 0;
        if (elapsed > full)
            elapsed = full;
        double previous = Elapsed;
        Elapsed = elapsed;
        int version = Version;
        if (elapsed < Delay)
        {
            // Back before the delay (a rewind or a timeline playing backward): show the start values again.
            if (HasStarted && elapsed < previous)
                Apply(0, 0);
            IsComplete = false;
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
            if (fireCallbacks && !Fire(OnStart, version))
                return;
        }
        if (elapsed < full)
            IsComplete = false;
        Locate(elapsed, out int pass, out double passTime);
        Locate(Math.Max(previous, Delay), out int previousPass, out _);
        Apply(pass, passTime);
        if (Version != version)
            return;
        if (fireCallbacks)
        {
            if (!Fire(OnUpdate, version))
                return;
            for (int p = previousPass; p < pass; p++)
            {
                if (!Fire(OnStepComplete, version))
                    return;
            }
        }
        if (elapsed >= full && !IsComplete)
            Finish(fireCallbacks, version);
    }

    void Locate(double elapsed, out int pass, out double passTime)
    {
        double local = elapsed - Delay;
        if (Duration <= 0 || double.IsInfinity(Duration))
        {
            pass = Duration <= 0 ? Math.Max(0, Loops - 1) : 0;
            passTime = Duration <= 0 ? 0 : local;
            return;
        }
        double count = Math.Floor(local / Duration);
        if (Loops >= 0 && count >= Loops)
        {
            pass = Loops - 1;
            passTime = Duration;
            return;
        }
        pass = count > int.MaxValue - 1 ? int.MaxValue - 1 : (int)count;
        passTime = local - pass * Duration;
    }

    void Finish(bool fireCallbacks, int version)
    {
        IsComplete = true;
        if (fireCallbacks)
        {
            if (!Fire(OnStepComplete, version) || !Fire(OnComplete, version))
                return;
        }
        if (Parent is null && AutoKill)
            Kill();
    }

    /// Jumps to the end and runs the completion once; an endless tween ends its current pass.
    internal void CompleteNow()
    {
        if (IsKilled || IsComplete)
            return;
        if (!double.IsInfinity(FullDuration))
        {
            SetElapsed(FullDuration, fireCallbacks: true);
            return;
        }
        int version = Version;
        if (!HasStarted)
        {
            HasStarted = true;
            Elapsed = Delay;
            Startup();
            if (!Fire(OnStart, version))
                return;
        }
        ApplyEndOfPass();
        if (Version == version)
            Finish(fireCallbacks: true, version);
    }

    /// Stops for good: values stay where they are, no completion runs, the kill callback does.
    internal virtual void Kill()
    {
        if (IsKilled)
            return;
        IsKilled = true;
        Version++;
        var onKill = OnKill;
        OnKill = null;
        if (onKill is not null)
            Invoke(onKill);
    }

    /// Runs a callback; false when it killed this tween (the caller must stop touching it).
    protected bool Fire(Action? callback, int version)
    {
        if (callback is not null)
            Invoke(callback);
        return Version == version && !IsKilled;
    }

    static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween callback");
        }
    }
}
