/*
 * Pulses the transform's scale and the sprite's alpha together in one endless sequence, from
 * activation to deactivation. The sprite renderer is fetched once on creation, and without it no
 * pulse starts.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Small;

/// A rocket's flame that pulses in size and brightness.
public class RocketFlameAnim : Component
{
    [NonSerialized] SpriteRenderer? _sr;
    [NonSerialized] SequenceHandle _seq;

    [field: SerializeField] public float ScaleMin { get; set; } = 0.8f;
    [field: SerializeField] public float ScaleMax { get; set; } = 1.2f;
    [field: SerializeField] public float FadeMin { get; set; } = 0.6f;
    [field: SerializeField] public float FadeMax { get; set; } = 1f;
    [field: SerializeField] public float Duration { get; set; } = 0.25f;
    [field: SerializeField] public Ease Ease { get; set; } = Ease.InOutSine;

    protected override void OnCreate() => _sr = GetComponent<SpriteRenderer>();

    protected override void OnActivate()
    {
        if (_sr is null)
            return;
        // The tweens run from the current values, so both low ends are set first; otherwise a
        // reactivated flame would pulse from wherever it was cut off.
        Transform.LocalScale = new Vector3(ScaleMin);
        _sr.Color = _sr.Color.WithAlpha(FadeMin);
        // Yoyo plays the joined pair backwards on every second loop, so a full pulse takes twice
        // Duration, 0.5 seconds by default.
        _seq = Tween.Sequence().SetTarget(this)
            .Append(Transform.DoScale(ScaleMax, Duration).SetEase(Ease))
            .Join(_sr.DoFade(FadeMax, Duration).SetEase(Ease))
            .SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDeactivate() => _seq.Kill();
}
