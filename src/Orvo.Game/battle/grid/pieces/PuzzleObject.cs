using Orvo.Game.Battle.Engine;

namespace Orvo.Game.Battle.Grid.Pieces;

/// Everything that stands on the puzzle grid: the pipe-shaped pieces and the energy weapons and chips. The
/// battle registry steps it every frame.
public abstract class PuzzleObject : ZkObject
{
    public abstract PuzzleObjectKind Kind { get; }

    public virtual bool SupportsTapRotate => false;

    public virtual bool TryRotateClockwise() => false;
}
