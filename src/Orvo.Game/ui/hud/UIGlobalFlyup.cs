namespace Orvo.Game.UI.Hud;

/// Reward items that rise and fade where they appear.
public sealed class UIGlobalFlyup : UIGlobalObjAnimController<UIGlobalFlyupItem>;
