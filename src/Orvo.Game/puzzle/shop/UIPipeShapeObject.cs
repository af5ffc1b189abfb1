/*
 * Answers PipeShape as the Kind of the views derived from it.
 */
namespace Orvo.Game.Puzzle.Shop;

public abstract class UIPipeShapeObject : UIPuzzleObject
{
    public override UIPuzzleObjectKind Kind => UIPuzzleObjectKind.PipeShape;
}
