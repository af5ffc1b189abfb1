using Orvo.Engine.Objects;

namespace Orvo.Game.Puzzle.Layout;

/// The corners of the ground boxes where troops and enemies stand.
public sealed class Ground : Component
{
    public Transform? transTroopMin;
    public Transform? transTroopMax;
    public Transform? transEnemyMin;
    public Transform? transEnemyMax;
}
