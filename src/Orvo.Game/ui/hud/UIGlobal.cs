using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Hud;

/// The scene's HUD services: the panel animator (and, once they exist, the reward-flight controllers).
public sealed class UIGlobal : ManualSingletonMono<UIGlobal>
{
    public UIGlobalAnimation? _animComp;

    public UIGlobalAnimation? AnimComp => _animComp;
}
