using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The line of a classic spawner path; it keeps its nodes but draws nothing, since no live piece builds a path.
public sealed class BlockPathLine : Component
{
    [SerializeField] internal LineRenderer? _lineRenderer;
    [SerializeField] internal float _stepDur = 0.4f;
    [SerializeField] internal int _count;
    [NonSerialized] List<BlockPathNode> _path = [];

    public IReadOnlyList<BlockPathNode> Path => _path;

    public void Play(List<BlockPathNode> path)
    {
        if (BattleDriver.Instance?.IsCPI == true)
            return;
        _path = path;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnDeactivate()
    {
        if (_lineRenderer is not null)
            _lineRenderer.PositionCount = 0;
        StopAllRoutines();
    }
}
