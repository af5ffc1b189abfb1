namespace Orvo.Game.UI.Hud;

/// Jumps while it grows in, so several can leave one point as a burst.
public sealed class UIGlobalFlyMultiItem : UIGlobalJumpItem
{
    public override Task RunAnim(Param param)
    {
        var (from, to) = GrowIn(param);
        return Jump(from, to);
    }
}
