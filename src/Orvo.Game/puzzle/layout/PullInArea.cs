using Orvo.Engine.Objects;

namespace Orvo.Game.Puzzle.Layout;

/// The line where falling carriers are caught.
public sealed class PullInArea : Component
{
    public Transform? transLine;
}
