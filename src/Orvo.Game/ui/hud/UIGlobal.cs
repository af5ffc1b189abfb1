/*
 * Gives HUD code one access point, reached through Instance, to the panel animator and the
 * reward-flight controllers. Each reference may be unassigned, so callers such as the setting
 * stack reach through it with a null check.
 */
using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Hud;

/// The scene's HUD services: the panel animator and the four reward-flight controllers.
public sealed class UIGlobal : ManualSingletonMono<UIGlobal>
{
    public UIGlobalAnimation? _animComp;
    public UIGlobalDoJump? _jumpComp;
    public UIGlobalFlyup? _flyupComp;
    public UIGlobalScaleUp? _scaleUpComp;
    public UIGlobalFlyMulti? _flyMultiComp;

    public UIGlobalAnimation? AnimComp => _animComp;

    public UIGlobalDoJump? JumpComp => _jumpComp;

    public UIGlobalFlyup? FlyupComp => _flyupComp;

    public UIGlobalScaleUp? ScaleUpComp => _scaleUpComp;

    public UIGlobalFlyMulti? FlyMultiComp => _flyMultiComp;
}
