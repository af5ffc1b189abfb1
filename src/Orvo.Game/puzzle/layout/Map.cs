using Orvo.Engine.Objects;

namespace Orvo.Game.Puzzle.Layout;

/// The battlefield above the grid, part of the same template: the anchors that a layout profile places.
public sealed class Map : Component
{
    [SerializeField] internal Transform? _bgChapterTransform;
    [SerializeField] internal Transform? _bgColorTransform;
    public Transform? wallLeft;
    public Transform? wallRight;
    public Transform? transEnemySpawnerPos;
    public Transform? transPowerupCenterPos;
    public Transform? transMainCharacterSpawn;
    public Ground? ground;
    public IPuzzleGridAvoidTarget? avoidMeleeSystem;
    public IPuzzleGridAvoidTarget? avoidRangedSystem;
    public PullInArea? pullInArea;
    public GreenPipe? greenPipe;

    public Transform? BgChapterTransform => _bgChapterTransform;

    public Transform? BgColorTransform => _bgColorTransform;
}
