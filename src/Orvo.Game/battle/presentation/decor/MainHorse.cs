/*
 * Builds one endless sequence in OnBegin around the height the figure has then, and kills it on
 * disposal.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Decor;

/// A menu figure's endless idle: a bob with a squash on the way down, a pause, a tilt back and forth, a pause.
public sealed class MainHorse : Component
{
    [SerializeField] internal float bobHeight = 0.15f;
    [SerializeField] internal float bobUpTime = 0.6f;
    [SerializeField] internal float bobDownTime = 0.4f;
    [SerializeField] internal float stretchX = 1.05f;
    [SerializeField] internal float squashY = 0.95f;
    [SerializeField] internal float squashTime = 1f;
    [SerializeField] internal float tiltAngle = 5f;
    [SerializeField] internal float tiltTime = 1.2f;
    [NonSerialized] SequenceHandle _sequence;

    protected override void OnBegin()
    {
        var t = Transform;
        float y = t.LocalPosition.Y;
        // With the defaults the rise takes 0.6 s. Join starts both scalings together with the
        // descent, and at 1 s each way they outlast it, ending at 2.6 s. The tilt runs from 2.8 to
        // 4.6 s, since its parts add up to 1.5 times tiltTime. The last pause is drawn once, while
        // building, so it is the same in every loop.
        _sequence = Tween.Sequence()
            .Append(t.DoLocalMoveY(y + bobHeight, bobUpTime).SetEase(Ease.OutQuad))
            .Append(t.DoLocalMoveY(y, bobDownTime).SetEase(Ease.InQuad))
            .Join(t.DoScaleX(stretchX, squashTime).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo))
            .Join(t.DoScaleY(squashY, squashTime).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(0.2f)
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, -tiltAngle), tiltTime * 0.4f).SetEase(Ease.OutSine))
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, tiltAngle), tiltTime * 0.6f).SetEase(Ease.InSine))
            .Append(t.DoLocalRotate(Vector3.Zero, tiltTime * 0.5f).SetEase(Ease.OutSine))
            .AppendInterval(Rng.Range(0.3f, 0.6f))
            .SetLoops(-1, LoopType.Restart);
    }

    /// <summary>
    /// The loop never completes by itself, so it has to be ended here.
    /// </summary>
    protected override void OnDispose() => _sequence.Kill();
}
