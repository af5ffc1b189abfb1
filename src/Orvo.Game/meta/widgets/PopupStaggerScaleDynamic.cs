/*
 * Plays one parent tween sequence into which each target's own scale-in is inserted, _stagger
 * seconds after the one before. Begin makes an empty, paused sequence; AddTargets schedules new
 * targets as they come, while RebuildFromInspectorTargets sorts and schedules the whole list; both
 * call Begin themselves if needed. End then attaches the completion callback and starts playback.
 * AddTarget only records a target for a later rebuild.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Meta.Widgets;

/// Pops a screen's pieces in one after another: each target starts small, scales to full size and settles,
/// a fixed time after the one before. Targets are collected between <see cref="Begin"/> and <see cref="End"/>.
public sealed class PopupStaggerScaleDynamic : Component
{
    public List<RectTransform?> _targets = [];
    public bool _clearNullTargetsOnPlay;
    public PopupStaggerSort _sort;
    public float _startScale = 0.6f;
    public float _itemDuration = 0.1f;
    public float _stagger = 0.05f;
    public Ease _ease = Ease.Linear;
    public bool _useSettle = true;
    public bool _settleUsePunch;
    public float _settlePunch = 0.16f;
    public float _settleDuration = 0.26f;
    public int _settleVibrato = 1;
    public float _settleElasticity;
    public float _settleOver = 1.2f;
    public float _settleUnder = 0.9f;

    [NonSerialized] public UiEvent _onCompleted = new();
    [NonSerialized] SequenceHandle _seq;
    [NonSerialized] bool _hasSeq;
    /// <summary>
    /// Start time in the sequence for the next target, in seconds; it grows with each scheduled
    /// target.
    /// </summary>
    [NonSerialized] float _nextOffset;
    [NonSerialized] bool _begun;
    [NonSerialized] bool _ended;

    public IReadOnlyList<RectTransform?> Targets => _targets;

    public bool IsPlaying => _hasSeq && _seq.IsPlaying;

    public void Begin()
    {
        // An older sequence is killed first, so that two of them do not scale the same targets.
        // The target list itself is kept.
        StopSequence();
        _seq = NewSequence();
        _hasSeq = true;
        _nextOffset = 0f;
        _begun = true;
        _ended = false;
    }

    public void AddTarget(RectTransform? target)
    {
        if (target is not null && !_targets.Contains(target))
            _targets.Add(target);
    }

    public void AddTarget(SceneObject? target) => AddTarget(target?.Transform as RectTransform);

    public void AddTargets(List<RectTransform?>? targets)
    {
        if (targets is null || targets.Count == 0)
            return;
        if (!_begun)
            Begin();
        foreach (var target in targets)
        {
            // A target already listed is not scheduled again, as two tweens would then drive one
            // scale.
            if (target is null || _targets.Contains(target))
                continue;
            _targets.Add(target);
            Schedule(target);
        }
    }

    public void RebuildFromInspectorTargets()
    {
        if (_clearNullTargetsOnPlay)
        {
            // Runs backwards so that a removal does not shift entries still to be checked.
            for (int i = _targets.Count - 1; i >= 0; i--)
            {
                if (_targets[i] is not { } t || !t.SceneObject.IsPresent())
                    _targets.RemoveAt(i);
            }
        }
        // Must come before scheduling, because start times are handed out in list order.
        Sort();
        if (_targets.Count == 0)
            return;
        if (!_begun)
            Begin();
        EnsureSequence();
        foreach (var target in _targets)
        {
            if (target is not null)
                Schedule(target);
        }
    }

    public void End()
    {
        // A second call does nothing until Begin or ClearSequence resets the flag, so the callback
        // is attached once per run.
        if (_ended)
            return;
        _ended = true;
        EnsureSequence();
        _seq.OnComplete(() =>
        {
            _onCompleted.Invoke();
            // Makes the next AddTargets or rebuild open a fresh sequence through Begin.
            _begun = false;
        });
        if (!_seq.IsPlaying)
            _seq.Play();
    }

    public void ClearSequence()
    {
        StopSequence();
        _nextOffset = 0f;
        _begun = false;
        _ended = false;
    }

    public void ResetToStartScale()
    {
        foreach (var target in _targets)
        {
            if (target is not null)
                target.LocalScale = new Vector3(_startScale);
        }
    }

    void Schedule(RectTransform target)
    {
        // Shrinks the target right away, so that it does not stand at full size while waiting for
        // its turn.
        target.LocalScale = new Vector3(_startScale);
        // Items overlap by design of the offsets: by default one lasts 0.1 + 0.26 = 0.36 s, and
        // the third starts at 0.10 s and ends at 0.46 s.
        _seq.Insert(_nextOffset, ItemSequence(target));
        _nextOffset += _stagger;
    }

    SequenceHandle ItemSequence(RectTransform target)
    {
        var item = Tween.Sequence();
        item.Append(target.DoScale(1f, _itemDuration).SetEase(_ease));
        if (!_useSettle)
            return item;
        if (_settleUsePunch)
        {
            item.Append(target.DoPunchScale(new Vector3(_settlePunch), _settleDuration, _settleVibrato, _settleElasticity));
            return item;
        }
        // Overshoots, dips below full size and comes to rest at 1. The shares 0.5, 0.35 and 0.15
        // add up to the whole settle time: 0.13, 0.091 and 0.039 s of 0.26.
        item.Append(target.DoScale(_settleOver, _settleDuration * 0.5f).SetEase(Ease.OutQuad));
        item.Append(target.DoScale(_settleUnder, _settleDuration * 0.35f).SetEase(Ease.InOutQuad));
        item.Append(target.DoScale(1f, _settleDuration * 0.15f).SetEase(Ease.OutQuad));
        return item;
    }

    void Sort()
    {
        // The largest Y comes first for top to bottom, hence the swapped operands. None keeps the
        // list as it is, and a null target counts as position 0.
        Comparison<RectTransform?>? comparison = _sort switch
        {
            PopupStaggerSort.TopToBottom => (a, b) => Y(b).CompareTo(Y(a)),
            PopupStaggerSort.LeftToRight => (a, b) => X(a).CompareTo(X(b)),
            PopupStaggerSort.CenterOut => (a, b) => Distance(a).CompareTo(Distance(b)),
            _ => null,
        };
        if (comparison is not null)
            _targets.Sort(comparison);
    }

    static float Y(RectTransform? t) => t?.AnchoredPosition.Y ?? 0f;

    static float X(RectTransform? t) => t?.AnchoredPosition.X ?? 0f;

    /// <summary>
    /// The squared length sorts the same as the length and spares a root: (30, 40) gives 2500.
    /// </summary>
    static float Distance(RectTransform? t) => t?.AnchoredPosition.LengthSquared() ?? 0f;

    void EnsureSequence()
    {
        if (_hasSeq && _seq.IsActive)
            return;
        _seq = NewSequence();
        _hasSeq = true;
    }

    /// <summary>
    /// Paused from the start, so nothing moves while targets are still being added.
    /// </summary>
    static SequenceHandle NewSequence() => Tween.Sequence().Pause();

    void StopSequence()
    {
        if (_hasSeq && _seq.IsActive)
            _seq.Kill();
        _hasSeq = false;
    }

    /// <summary>
    /// Kills a running sequence so that it does not outlive the component.
    /// </summary>
    protected override void OnDispose() => StopSequence();
}
