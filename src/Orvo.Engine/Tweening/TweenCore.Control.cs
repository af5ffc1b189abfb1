namespace Orvo.Engine.Tweening;

internal abstract partial class TweenCore
{
    /// Advances by <paramref name="seconds"/> of this tween's clock (already multiplied by its speed).
    internal void Step(double seconds)
    {
        if (IsKilled || IsPaused || IsComplete)
            return;
        // A frozen clock changes nothing once started (an unstarted zero-length tween still lands).
        if (seconds <= 0 && HasStarted)
            return;
        SetElapsed(Elapsed + seconds, fireCallbacks: true);
    }

    /// Back to the start values and paused; <paramref name="includeDelay"/> also replays the delay.
    internal void Rewind(bool includeDelay)
    {
        if (IsKilled)
            return;
        IsPaused = true;
        double target = includeDelay ? 0 : Delay;
        if (HasStarted)
        {
            if (this is SequenceTween sequence)
            {
                sequence.RewindChildren();
                Elapsed = target;
            }
            else
            {
                SetElapsed(target, fireCallbacks: false);
            }
        }
        else
        {
            Elapsed = Math.Min(Elapsed, target);
        }
        IsComplete = false;
    }

    internal void Restart(bool includeDelay)
    {
        Rewind(includeDelay);
        IsPaused = false;
    }

    /// Seeks to <paramref name="seconds"/> after the delay; callbacks passed on the way run.
    internal void Goto(double seconds, bool andPlay)
    {
        if (IsKilled)
            return;
        double target = Delay + Math.Max(0, seconds);
        if (target < Elapsed && this is SequenceTween sequence && HasStarted)
        {
            // Seeking back: replay from the start so the children pass through their places in order.
            sequence.RewindChildren();
            Elapsed = 0;
            IsComplete = false;
        }
        IsPaused = !andPlay;
        SetElapsed(target, fireCallbacks: true);
    }
}
