namespace Orvo.Game.Battle.Grid;

/// What the attachments on a piece did to its next effect.
public sealed class HarmEffect
{
    /// The piece skips its own effect this time.
    public bool LockApplyEffect;
}
