/*
 * Serializable setting for the line's local position, starting at y -5.89.
 */
namespace Orvo.Game.Puzzle.Layout;

[Serializable]
public sealed class PuzzleGridPullInLayout
{
    public Vector3 LineLocalPosition = new(0f, -5.89f, 0f);
}
