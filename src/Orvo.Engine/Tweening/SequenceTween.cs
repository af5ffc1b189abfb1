namespace Orvo.Engine.Tweening;

/// A timeline of tweens, intervals, callbacks and nested timelines placed at absolute times. Its state at
/// any time comes from placing each child at (time - its place), so seeking works in both directions.
/// Items placed with <see cref="Join"/> start where the item before them began, its delay included.
internal sealed class SequenceTween : TweenCore
{
    internal struct Item
    {
        public double Place;
        public TweenCore? Tween;
        public Action? Callback;

        public readonly double End => Tween is null ? Place : Place + Tween.FullDuration;
    }

    // Made at its pooled size: one made while the pool was empty joins it later without growing its list, in
    // whichever frame it ends.
    internal readonly List<Item> Items = new(TweenManager.SequenceItemCapacity);
    internal double Length;
    double _lastJoinPlace;
    int _pass;
    double _time;
    internal Ease Ease;
    internal float EaseParameter;
    internal float EasePeriod;

    internal void Reset(TweenManager manager)
    {
        ResetCore(manager);
        Items.Clear();
        Length = 0;
        _lastJoinPlace = 0;
        _pass = 0;
        _time = -1;
        Ease = Ease.Linear;
        EaseParameter = float.NaN;
        EasePeriod = float.NaN;
    }

    internal bool IsLocked => HasStarted || IsKilled;

    internal void Place(TweenCore tween, double place, double joinPlace)
    {
        tween.Parent = this;
        tween.IsPaused = false;
        Items.Add(new Item { Place = place, Tween = tween });
        _lastJoinPlace = joinPlace;
        Extend(place + tween.FullDuration);
    }

    internal void Append(TweenCore t) => Place(t, Length, Length + t.Delay);

    internal void Join(TweenCore t) => Place(t, _lastJoinPlace, _lastJoinPlace + t.Delay);

    internal void Insert(double at, TweenCore t) => Place(t, at, at + t.Delay);

    internal void AppendInterval(double seconds)
    {
        _lastJoinPlace = Length;
        Extend(Length + Math.Max(0, seconds));
    }

    internal void InsertCallback(double at, Action callback)
    {
        Items.Add(new Item { Place = at, Callback = callback });
        _lastJoinPlace = at;
        Extend(at);
    }

    void Extend(double end)
    {
        if (end > Length)
            Length = end;
        Duration = Length;
    }

    protected override void Startup() { }

    protected override void Apply(int pass, double passTime)
    {
        double target = MapTime(pass, passTime);
        if (pass != _pass)
        {
            // Close the pass that ended, then start the new one from its own beginning.
            bool wasBackward = LoopType == LoopType.Yoyo && (_pass & 1) == 1;
            if (!Move(wasBackward ? 0 : Length))
                return;
            _pass = pass;
            bool backward = LoopType == LoopType.Yoyo && (pass & 1) == 1;
            if (!backward)
            {
                if (!Move(0))
                    return;
                _time = -1;
            }
        }
        Move(target);
    }

    protected override void ApplyEndOfPass()
    {
        int version = Version;
        for (int i = 0; i < Items.Count && Version == version; i++)
        {
            var child = Items[i].Tween;
            if (child is null)
                continue;
            if (double.IsInfinity(child.FullDuration))
                child.CompleteNow();
            else
                child.SetElapsed(child.FullDuration, fireCallbacks: true);
        }
    }

    double MapTime(int pass, double passTime)
    {
        double t = LoopType == LoopType.Yoyo && (pass & 1) == 1 ? Length - passTime : passTime;
        if (Ease == Ease.Linear || Length <= 0 || double.IsInfinity(Length))
            return t;
        return Eases.Evaluate(Ease, (float)(t / Length), EaseParameter, EasePeriod) * Length;
    }

    // Brings every child whose span meets [from, to] to its place at `to`; forward in placing order, backward
    // in reverse, so the latest placed item wins where several drive one property. False when a callback
    // killed the sequence.
    bool Move(double to)
    {
        double from = _time;
        _time = to;
        int version = Version;
        bool forward = to >= from;
        int count = Items.Count;
        for (int n = 0; n < count; n++)
        {
            int i = forward ? n : count - 1 - n;
            var item = Items[i];
            if (item.Tween is null)
            {
                if (forward && item.Place > from && item.Place <= to && item.Callback is not null && !Fire(item.Callback, version))
                    return false;
                continue;
            }
            double lo = forward ? from : to;
            double hi = forward ? to : from;
            if (item.Place > hi || item.End < lo || (item.End == lo && item.Tween.IsComplete))
                continue;
            if (!forward && !item.Tween.HasStarted)
                continue;
            item.Tween.SetElapsed(to - item.Place, fireCallbacks: true);
            if (Version != version || IsKilled)
                return false;
        }
        return true;
    }

    internal override void Kill()
    {
        if (IsKilled)
            return;
        base.Kill();
        for (int i = 0; i < Items.Count; i++)
            Items[i].Tween?.Kill();
    }

    /// Rewinds children so a replay starts from their start values (used by rewind and restart).
    internal void RewindChildren()
    {
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            var child = Items[i].Tween;
            if (child is null || !child.HasStarted)
                continue;
            if (child is SequenceTween s)
                s.RewindChildren();
            child.SetElapsed(0, fireCallbacks: false);
        }
        _pass = 0;
        _time = -1;
    }
}
