namespace Orvo.Game.UI.Hud;

/// Reward items that grow in where they appear.
public sealed class UIGlobalScaleUp : UIGlobalObjAnimController<UIGlobalScaleUpItem>;
