using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Grid.Layout;

/// The line where falling carriers are caught.
public sealed class PullInArea : Component
{
    public Transform transLine = null!;

    /// At or below the line; x does not matter.
    public bool IsInArea(float x, float y) => y <= (transLine ?? Transform).Position.Y;
}
