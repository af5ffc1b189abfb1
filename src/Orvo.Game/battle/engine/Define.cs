namespace Orvo.Game.Battle.Engine;

/// The battle engine's own constants (the game-wide ones live in <see cref="Orvo.Game.Data.Define"/>).
public static class Define
{
    /// A speed value v in unit, weapon or flight data moves v x this many world units per second.
    public const float GlobalSpeedScale = 0.05f;
}
