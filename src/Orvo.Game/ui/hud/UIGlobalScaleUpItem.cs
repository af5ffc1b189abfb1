using Orvo.Engine.Async;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Hud;

/// Shows up at a screen point and grows from nothing; the icon's colour is left as it is.
public sealed class UIGlobalScaleUpItem : UIGlobalObjectAnim
{
    public float _tweenTime = 1f;

    public override async Task RunAnim(Param param)
    {
        Transform.Position = WorldPoint(param.FromScreenPoint);
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(Vector3.One, _tweenTime).SetEase(Ease.OutBack);
        await Async.Delay((int)(_tweenTime * 1000f));
    }
}
