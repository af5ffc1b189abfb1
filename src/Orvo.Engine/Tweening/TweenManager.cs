using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tweening;

/// One host's tweens: the pools, the running lists and the per-frame update. Tweens are stepped in the
/// <see cref="FrameSlot.Tweens"/> slot (scaled and unscaled), <see cref="FrameSlot.LateTweens"/> (late)
/// or by <see cref="ManualUpdate"/>. A tween added during an update starts with the next one. Killed tweens
/// leave their list at the next update of that list and only then return to the pool, so a tween object is
/// never reused while an update or a callback could still be touching it.
public sealed class TweenManager : IHostService
{
    const int NormalGroup = 0;
    const int LateGroup = 1;
    const int ManualGroup = 2;

    readonly List<TweenCore>[] _lists = [new(64), new(16), new(16)];
    readonly Stack<PropertyTween> _tweenPool = new();
    readonly Stack<SequenceTween> _sequencePool = new();
    GameHost? _host;

    public void Attach(GameHost host)
    {
        _host = host;
        host.Loop.Assign(FrameSlot.Tweens, UpdateNormal);
        host.Loop.Assign(FrameSlot.LateTweens, UpdateLate);
    }

    /// Tweens and sequences running or waiting (top level only; nested ones count with their sequence).
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var list in _lists)
            {
                foreach (var t in list)
                {
                    if (!t.IsKilled && t.Parent is null)
                        n++;
                }
            }
            return n;
        }
    }

    public int PooledTweens => _tweenPool.Count;

    public int PooledSequences => _sequencePool.Count;

    /// Steps a pooled sequence holds before its list grows: a boss rig's strike, three moves of each of eight
    /// parts, fits.
    public const int SequenceItemCapacity = 32;

    /// Fills the pools and sizes the lists so that this many tweens and sequences, each sequence of up to
    /// <see cref="SequenceItemCapacity"/> steps, run without allocating.
    public void SetCapacity(int tweens, int sequences)
    {
        while (_tweenPool.Count < tweens)
            _tweenPool.Push(new PropertyTween());
        while (_sequencePool.Count < sequences)
            _sequencePool.Push(new SequenceTween());
        _lists[NormalGroup].Capacity = Math.Max(_lists[NormalGroup].Capacity, tweens + sequences);
    }

    internal PropertyTween NewTween()
    {
        var t = _tweenPool.Count > 0 ? _tweenPool.Pop() : new PropertyTween();
        t.Reset(this);
        Enlist(t, NormalGroup);
        return t;
    }

    internal SequenceTween NewSequence()
    {
        var s = _sequencePool.Count > 0 ? _sequencePool.Pop() : new SequenceTween();
        s.Reset(this);
        Enlist(s, NormalGroup);
        return s;
    }

    internal void SetUpdate(TweenCore t, UpdateKind kind)
    {
        t.Update = kind;
        int group = kind switch
        {
            UpdateKind.Late or UpdateKind.LateUnscaled => LateGroup,
            UpdateKind.Manual => ManualGroup,
            _ => NormalGroup,
        };
        if (group != t.ListGroup)
            Enlist(t, group);
    }

    void Enlist(TweenCore t, int group)
    {
        t.ListGroup = group;
        if ((t.InLists & (1 << group)) != 0)
            return;
        t.InLists |= 1 << group;
        _lists[group].Add(t);
    }

    void UpdateNormal()
    {
        var clock = _host!.Clock;
        Advance(NormalGroup, clock.DeltaTime, clock.UnscaledDeltaTime);
    }

    void UpdateLate()
    {
        var clock = _host!.Clock;
        Advance(LateGroup, clock.DeltaTime, clock.UnscaledDeltaTime);
    }

    /// Steps the tweens set to <see cref="UpdateKind.Manual"/> by <paramref name="seconds"/>.
    public void ManualUpdate(float seconds) => Advance(ManualGroup, seconds, seconds);

    void Advance(int group, float scaled, float unscaled)
    {
        var list = _lists[group];
        int count = list.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (Keep(t, group))
            {
                if (t.IsTargetGone)
                {
                    t.Kill();
                }
                else if (!t.IsPaused && !t.IsComplete)
                {
                    float delta = t.Update is UpdateKind.Unscaled or UpdateKind.LateUnscaled ? unscaled : scaled;
                    t.Step(delta * (double)t.Speed);
                }
            }
            if (Keep(t, group))
                list[write++] = t;
            else
                Leave(t, group);
        }
        // Tweens created by callbacks during this pass were appended; keep them for the next one.
        for (int i = count; i < list.Count; i++)
        {
            var t = list[i];
            if (Keep(t, group))
                list[write++] = t;
            else
                Leave(t, group);
        }
        list.RemoveRange(write, list.Count - write);
    }

    static bool Keep(TweenCore t, int group) => !t.IsKilled && t.Parent is null && t.ListGroup == group;

    void Leave(TweenCore t, int group)
    {
        t.InLists &= ~(1 << group);
        if (t.IsKilled && t.InLists == 0 && t.Parent is null)
            Recycle(t);
    }

    void Recycle(TweenCore t)
    {
        if (t is SequenceTween s)
        {
            foreach (var item in s.Items)
            {
                if (item.Tween is null)
                    continue;
                // A child still listed from before it was placed is recycled when its list lets go of it.
                item.Tween.Parent = null;
                if (item.Tween.InLists == 0)
                    Recycle(item.Tween);
            }
            s.Items.Clear();
            ClearReferences(s);
            _sequencePool.Push(s);
        }
        else if (t is PropertyTween p)
        {
            ClearReferences(p);
            p.Transform = null;
            p.Subject = null;
            p.Getter = p.Setter = null;
            p.TextSetter = null;
            p.Curve = null;
            _tweenPool.Push(p);
        }
    }

    // A pooled tween must not keep scene objects or callbacks alive.
    static void ClearReferences(TweenCore t)
    {
        t.Target = null;
        t.Id = null;
        t.OnStart = t.OnUpdate = t.OnStepComplete = t.OnComplete = t.OnKill = null;
    }

    /// Every running top-level tween whose id or target matches, in creation order within each list.
    /// Kills by match; <see cref="SceneObject"/> targets also match tweens of their components.
    internal int ForEach(string? id, object? target, Action<TweenCore, int> action, int argument, bool playingOnly = false)
    {
        int n = 0;
        for (int g = 0; g < _lists.Length; g++)
        {
            var list = _lists[g];
            // Callbacks may append; only the tweens there when the call began are visited.
            int count = list.Count;
            for (int i = 0; i < count && i < list.Count; i++)
            {
                var t = list[i];
                if (t.IsKilled || t.Parent is not null || t.ListGroup != g)
                    continue;
                if (!Matches(t, id, target) || (playingOnly && (t.IsPaused || t.IsComplete)))
                    continue;
                action(t, argument);
                n++;
            }
        }
        return n;
    }

    static bool Matches(TweenCore t, string? id, object? target)
    {
        if (id is not null)
            return t.Id == id;
        if (target is null)
            return false;
        if (ReferenceEquals(t.Target, target))
            return true;
        return target is SceneObject o && t.Target is Component c && c.IsPresent() && ReferenceEquals(c.SceneObject, o);
    }
}
