namespace Orvo.Game.Puzzle.Layout;

/// An avoidance grid of moving units, as a layout profile re-arranges it.
public interface IPuzzleGridAvoidTarget
{
    void ApplyLayout(float cellSize, Vector3 minLocalPosition, Vector3 maxLocalPosition);
}
