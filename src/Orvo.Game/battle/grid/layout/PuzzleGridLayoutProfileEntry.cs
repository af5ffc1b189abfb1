/*
 * Groups the layout records for one grid size, which PuzzleGridLayoutRuntimeUtility.Apply hands
 * out to the grid and map.
 */
namespace Orvo.Game.Battle.Grid.Layout;

/// One arrangement of the battle screen for one grid size.
[Serializable]
public sealed class PuzzleGridLayoutProfileEntry
{
    /// <summary>
    /// If either count is zero, the entry is skipped by the exact match and can be found only
    /// through GridMaxSize.
    /// </summary>
    public int RowCount;
    public int ColumnCount;
    public int GridMaxSize = 5;
    public PuzzleGridCoreLayout GridCore = new();
    public PuzzleGridMapAnchorsLayout MapAnchors = new();
    public PuzzleGridGroundBoundsLayout GroundBounds = new();
    public PuzzleGridAvoidLayout AvoidMelee = new();
    public PuzzleGridAvoidLayout AvoidRanged = new();
    public PuzzleGridPullInLayout PullInArea = new();
    public PuzzleGridGreenPipeLayout GreenPipe = new();
    public Vector3 ProjectileBagLocalPosition = new(-4.561f, -7.637f, 0f);
}
