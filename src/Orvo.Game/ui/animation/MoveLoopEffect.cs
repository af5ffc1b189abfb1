/*
 * Restarts an endless yoyo tween between two local points on each activation and kills it on
 * deactivation, leaving the object wherever it had got to.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Drifts an object between two local points endlessly while switched on (game clock).
public sealed class MoveLoopEffect : Component
{
    public Transform? _trans;
    public Vector2 _fromPos;
    public Vector2 _endPos;
    public float _time = 0.5f;
    public Ease _ease = Ease.Linear;
    [NonSerialized] TweenHandle _tween;

    protected override void OnActivate()
    {
        _tween.Kill();
        var t = _trans ?? Transform;
        // The tween is given only an end point, so the object is put on the start point first.
        t.LocalPosition = new Vector3(_fromPos, 0f);
        _tween = t.DoLocalMove(new Vector3(_endPos, 0f), _time).SetLoops(-1, LoopType.Yoyo).SetEase(_ease);
    }

    protected override void OnDeactivate()
    {
        _tween.Kill();
        _tween = default;
    }
}
