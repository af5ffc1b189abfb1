/*
 * Plays a flight in two steps: GrowIn places and scales the item, and the jump starts only after
 * _scaleTime has passed.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Hud;

/// Grows in at its start and then jumps.
public sealed class UIGlobalDoJumpItem : UIGlobalJumpItem
{
    public override async Task RunAnim(Param param)
    {
        var (from, to) = GrowIn(param);
        await Async.Delay((int)(_scaleTime * 1000f));
        // Takes the icon from IconScale to 1 alongside the jump, which doesn't wait for it.
        if (param.ScaleIconBack && IconRect is { } icon)
            icon.DoScale(Vector3.One, _scaleTime).SetEase(Ease.OutBack);
        await Jump(from, to);
    }
}
