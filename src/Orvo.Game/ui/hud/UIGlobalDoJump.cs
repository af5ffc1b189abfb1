namespace Orvo.Game.UI.Hud;

/// Reward flights that grow in and then jump to (or from) their counter.
public sealed class UIGlobalDoJump : UIGlobalJumpController<UIGlobalDoJumpItem>;
