/*
 * Fixes the kind as PipeShape and allows tap turning; the turn itself is left to
 * TryRotateClockwise in derived classes.
 */
namespace Orvo.Game.Battle.Grid.Pieces;

/// A one-cell, pipe-shaped piece.
public abstract class PipeShapeObject : PuzzleObject
{
    public override PuzzleObjectKind Kind => PuzzleObjectKind.PipeShape;

    public override bool SupportsTapRotate => true;
}
