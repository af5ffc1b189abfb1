namespace Orvo.Game.UI.Hud;

/// Reward flights that jump while they grow in, for bursts of several items.
public sealed class UIGlobalFlyMulti : UIGlobalJumpController<UIGlobalFlyMultiItem>;
