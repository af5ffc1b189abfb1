using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Decor;

/// A standing figure's breathing: a small rise with a stretch and a squash, back and forth for ever.
public sealed class SoldierIdleRealistic : Component
{
    [SerializeField] internal float _breathHeight = 0.1f;
    [SerializeField] internal float _breathDuration = 1f;
    [SerializeField] internal float _stretchX = 1.03f;
    [SerializeField] internal float _squashY = 0.97f;

    protected override void OnBegin()
    {
        var t = Transform;
        t.DoLocalMoveY(_breathHeight, _breathDuration).SetRelative().SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        t.DoScaleX(_stretchX, _breathDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        t.DoScaleY(_squashY, _breathDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDispose() => Transform.DoKill();
}
