/*
 * Holds the block size, offset, state heights and camera size handed to ApplyLayoutCore.
 */
namespace Orvo.Game.Battle.Grid.Layout;

[Serializable]
public sealed class PuzzleGridCoreLayout
{
    public float BlockSize = 1.56f;
    public float GridOffsetX = 0.7f;
    public float PrepareStateY = 2f;
    public float BattleStateY = -4f;
    public float CameraSize = 11f;
}
