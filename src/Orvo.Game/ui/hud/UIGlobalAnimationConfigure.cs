namespace Orvo.Game.UI.Hud;

/// The known HUD panel names, for whoever authors settings.
public sealed class UIGlobalAnimationConfigure
{
    public List<string> LstNames = [];
}
