/*
 * Reports PipeShape as the kind of the views that derive from it.
 */
namespace Orvo.Game.Battle.Grid.Shop;

public abstract class UIPipeShapeObject : UIPuzzleObject
{
    public override UIPuzzleObjectKind Kind => UIPuzzleObjectKind.PipeShape;
}
