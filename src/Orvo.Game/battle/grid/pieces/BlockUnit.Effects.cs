/*
 * Plays short tweens on a piece's centre, pipe holder and gates. The two shakes share the pipe
 * holder, so each kills the running tween and returns the holder to zero first; otherwise a shake
 * cut short would leave it displaced.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Grid.Pieces;

// The small effects of a piece: the apply pulse, the locked shake and the conflict shake.
public abstract partial class BlockUnit
{
    public void PlayApplyEffectAnim()
    {
        _sprIconFlash?.SceneObject.SetActive(true);
        if (_transCenter is not { } center)
            return;
        center.DoKill();
        // Swells to 1.6 and back in 0.14 s; the flash icon lit above goes dark on completion.
        Tween.Sequence()
            .Append(center.DoScale(1.6f, 0.07f))
            .Append(center.DoScale(1f, 0.07f))
            .OnComplete(() =>
            {
                center.LocalScale = Vector3.One;
                _sprIconFlash?.SceneObject.SetActive(false);
            });
    }

    /// Shakes the pipe holder twice with a red rivet: the piece is locked.
    public virtual void PlayLockDragEffect()
    {
        if (_transPipe is not { } pipe)
            return;
        pipe.DoKill();
        pipe.LocalPosition = Vector3.Zero;
        _blockRivet?.SetRedColor();
        // Two loops of 0.2 s; the rivet keeps its red until both are over.
        pipe.DoShakePosition(0.2f, 0.3f, 10, 90f, fadeOut: true).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnComplete(() =>
            {
                pipe.LocalPosition = Vector3.Zero;
                _blockRivet?.SetDefaultColor();
            });
    }

    public void PlayConflictEffect()
    {
        if (_transPipe is not { } pipe)
            return;
        pipe.DoKill();
        pipe.LocalPosition = Vector3.Zero;
        PlayConflictEffectIcon();
        pipe.DoShakePosition(0.2f, 0.1f, 10, 90f, fadeOut: true).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo)
            .OnComplete(StopConflictEffect);
    }

    /// <summary>
    /// Serves as the end of the shake and as a way to cut it short. The icon effect is stopped even
    /// without a pipe holder.
    /// </summary>
    public void StopConflictEffect()
    {
        if (_transPipe is { } pipe)
        {
            pipe.DoKill();
            pipe.LocalPosition = Vector3.Zero;
        }
        StopConflictEffectIcon();
    }

    public virtual void PlayConflictEffectIcon() { }

    public virtual void StopConflictEffectIcon() { }

    public void PlayGateAnimation()
    {
        foreach (var gate in _lstGates)
        {
            if (gate.IsShow())
                gate.PlayAnimation();
        }
    }
}
