/*
 * Holds the local position that ApplyPullInArea gives the catch line.
 */
namespace Orvo.Game.Battle.Grid.Layout;

[Serializable]
public sealed class PuzzleGridPullInLayout
{
    public Vector3 LineLocalPosition = new(0f, -5.89f, 0f);
}
