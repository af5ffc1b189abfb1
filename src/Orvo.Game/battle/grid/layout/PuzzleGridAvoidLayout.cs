/*
 * Holds the cell size and the two local corners that ApplyAvoidGrid passes on.
 */
namespace Orvo.Game.Battle.Grid.Layout;

[Serializable]
public sealed class PuzzleGridAvoidLayout
{
    public float CellSize = 0.75f;
    public Vector3 MinLocalPosition = new(-10.24f, 2.1f, 0f);
    public Vector3 MaxLocalPosition = new(10.22f, 11.16f, 0f);
}
