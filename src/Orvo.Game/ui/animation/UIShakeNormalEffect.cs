/*
 * Builds a wobble as a sequence of rotations for the base class, which starts it, keeps its handle
 * and stops it.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// A hand-made wobble about the z axis: ever smaller swings either way, then back to rest.
public sealed class UIShakeNormalEffect : UIRotationShakeBase
{
    static readonly float[] Swings = [10f, 8f, 6f, 4f, 2f];

    protected override TweenHandle MakeShake()
    {
        // One step is a quarter of _time, not the whole wobble: at 0.5 a step is 0.125 s, and ten
        // swings plus the return take 1.375 s.
        float step = _time / 4f;
        var sequence = Tween.Sequence();
        foreach (float a in Swings)
        {
            sequence.Append(Transform.DoLocalRotate(new Vector3(0f, 0f, a), step, RotateMode.Shortest));
            // The opposite swing is written as 360 - a, so 10 becomes 350, which the shortest turn
            // reaches through zero.
            sequence.Append(Transform.DoLocalRotate(new Vector3(0f, 0f, 360f - a), step, RotateMode.Shortest));
        }
        if (_isLoop)
            sequence.Append(Transform.DoLocalRotate(Vector3.Zero, 0.1f, RotateMode.Shortest)).SetLoops(-1, LoopType.Yoyo);
        else
            sequence.Append(Transform.DoLocalRotate(Vector3.Zero, step, RotateMode.Shortest));
        return sequence.SetEase(Ease.Linear);
    }
}
