/*
 * Holds the local positions, scales and sprite size that ApplyGreenPipe sets on the pipe's parts.
 */
namespace Orvo.Game.Battle.Grid.Layout;

[Serializable]
public sealed class PuzzleGridGreenPipeLayout
{
    public Vector3 RootLocalPosition = new(-4.2f, -2.5f, 0f);
    public Vector3 LongPipeLocalPosition = Vector3.Zero;
    /// <summary>
    /// Y is not read: the pipe's Y scale is set to 1.
    /// </summary>
    public Vector3 LongPipeLocalScale = Vector3.One;
    /// <summary>
    /// A component of zero or less keeps the renderer's current size on that axis.
    /// </summary>
    public Vector2 LongPipeSpriteSize = new(5.18f, 18f);
    public Vector3 GateInLocalPosition = new(1.17f, -5.16f, 0f);
    public Vector3 GateOutLocalPosition = new(-0.81f, 5.85f, 0f);
    public Vector3 PipeMaskLocalPosition = new(-0.81f, -0.15f, 0f);
    public Vector3 PipeMaskLocalScale = new(1.6f, 12f, 1f);
    public Vector3 OverlayMaskLocalPosition = new(-0.02f, -0.54f, 0f);
    public Vector3 OverlayMaskLocalScale = new(1.4f, 2f, 1f);
    public Vector3 BgMaskLocalPosition = new(0f, 18.44f, 0f);
    public Vector3 BgMaskLocalScale = new(120f, 50f, 1f);
    /// <summary>
    /// Matched to the children of "Points" by index; it starts empty, as 5 is only the capacity.
    /// </summary>
    public List<Vector3> PointLocalPositions = new(5);
}
