/*
 * Holds the positions that ApplyMapAnchors copies to the map, its backgrounds, walls and spawn
 * points.
 */
namespace Orvo.Game.Battle.Grid.Layout;

/// Local positions of the map and its anchors.
[Serializable]
public sealed class PuzzleGridMapAnchorsLayout
{
    public Vector3 MapLocalPosition = new(-0.4f, 2.5f, 0f);
    /// <summary>
    /// BgChapterYOffset is added when this is applied, so the value here is lower than the final
    /// one.
    /// </summary>
    public Vector3 BgLocalPosition = new(0f, 1.5f, 0f);
    public Vector3 WallLeftLocalPosition = new(-6.36f, 0.8f, 0f);
    public Vector3 WallRightLocalPosition = new(5.78f, 0.8f, 0f);
    public Vector3 EnemySpawnerLocalPosition = new(6.08f, 7.44f, 0f);
    public Vector3 PowerupCenterLocalPosition = new(0f, 10.15f, 0f);
    public Vector3 MainCharacterSpawnLocalPosition = new(-5.4f, 8.6f, 0f);
}
