/*
 * Plays a flight that needs only a start point: the item is placed there, then rises and fades
 * over the same _tweenTime while RunAnim waits.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Hud;

/// Shows up at a screen point, rises one world unit and fades.
public sealed class UIGlobalFlyupItem : UIGlobalObjectAnim
{
    public float _tweenTime = 1f;

    public override async Task RunAnim(Param param)
    {
        var image = _uiIcon.ImgIcon;
        // An earlier flight leaves the pooled icon faded to 0.1 alpha.
        if (image is not null)
            image.Color = Color.White;
        var start = WorldPoint(param.FromScreenPoint);
        Transform.Position = start;
        image?.DoFade(0.1f, _tweenTime);
        Transform.DoMoveY(start.Y + 1f, _tweenTime);
        await Async.Delay((int)(_tweenTime * 1000f));
    }
}
