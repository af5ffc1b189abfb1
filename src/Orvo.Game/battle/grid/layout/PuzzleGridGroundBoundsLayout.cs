/*
 * Holds the minimum and maximum corners that ApplyGroundBounds copies to the ground's troop and
 * enemy markers.
 */
namespace Orvo.Game.Battle.Grid.Layout;

[Serializable]
public sealed class PuzzleGridGroundBoundsLayout
{
    public Vector3 TroopMinLocalPosition = new(-4.67f, -0.9f, 0f);
    public Vector3 TroopMaxLocalPosition = new(-2.35f, 1.27f, 0f);
    public Vector3 EnemyMinLocalPosition = new(3.25f, -1.23f, 0f);
    public Vector3 EnemyMaxLocalPosition = new(5.47f, 1.31f, 0f);
}
