/*
 * Keeps a line of arrows laid between two transforms as they move. Show stores the ends and builds
 * the row at once, and Tick rebuilds it while both ends are set. Each rebuild returns the current
 * arrows to the queue and takes them out again, so new ones are instantiated only when the row
 * outgrows the pool.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Hints;

/// A row of arrows at a fixed spacing between two moving ends, rebuilt every frame from a pool.
public sealed class PathGuide : Component
{
    [SerializeField] internal SceneObject _arrowTemplate = null!;
    [SerializeField] internal float _arrowSpacing = 1f;
    [NonSerialized] Transform? _transFrom;
    [NonSerialized] Transform? _transTo;
    [NonSerialized] readonly List<SceneObject> _activeArrows = [];
    [NonSerialized] readonly Queue<SceneObject> _arrowPool = new();
    [NonSerialized] bool _isActive;

    public IReadOnlyList<SceneObject> ActiveArrows => _activeArrows;

    public SceneObject ArrowTemplate
    {
        get => _arrowTemplate;
        set => _arrowTemplate = value;
    }

    public void Show(Transform? from, Transform? to)
    {
        _transFrom = from;
        _transTo = to;
        // Both ends are needed; if either is missing the row is emptied, though the object is
        // still switched on.
        _isActive = from is not null && to is not null;
        if (_isActive)
            Rebuild();
        else
            ClearRow();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Tick()
    {
        if (_isActive && _transFrom is not null && _transTo is not null)
            Rebuild();
    }

    void Rebuild()
    {
        ClearRow();
        var from = _transFrom!.Position;
        var to = _transTo!.Position;
        var direction = PathHintMath.Direction(from, to);
        // At distance 3.7 and spacing 1, n is 3: arrows go at 1 and 2, and the last sits on the
        // target itself. Below two spacings only that last arrow appears.
        int n = (int)MathF.Floor(Vector3.Distance(from, to) / _arrowSpacing);
        for (int i = 1; i <= n - 1; i++)
            Place(from + direction * _arrowSpacing * i, direction);
        Place(to, direction);
    }

    void Place(Vector3 position, Vector3 direction)
    {
        if (!_arrowPool.TryDequeue(out var arrow))
        {
            arrow = Instancing.Instantiate(_arrowTemplate, Transform);
        }
        arrow.Transform.Position = position;
        PathHintMath.FaceRight(arrow.Transform, direction);
        arrow.SetActive(true);
        _activeArrows.Add(arrow);
    }

    void ClearRow()
    {
        foreach (var arrow in _activeArrows)
        {
            arrow.SetActive(false);
            _arrowPool.Enqueue(arrow);
        }
        _activeArrows.Clear();
    }

    protected override void OnDispose()
    {
        // Moving the shown arrows into the pool first lets the one loop below destroy them all.
        ClearRow();
        while (_arrowPool.TryDequeue(out var arrow))
            SceneObject.Destroy(arrow);
    }
}
