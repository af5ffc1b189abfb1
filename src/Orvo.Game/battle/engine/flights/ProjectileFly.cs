using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// A flight moves one transform toward a <see cref="FlyTargetParam"/> and reports when it is done. Its owner
/// steps it each frame; each <see cref="Start"/> resets it, so an owner reuses one flight per type.
public abstract class ProjectileFly
{
    static readonly FlyConfigure DefaultConfigure = new();

    protected FlyConfigure _flyConfigure = DefaultConfigure;
    protected readonly Transform _transform;
    protected FlyTargetParam _targetParam = new();
    protected bool _isComplete;
    protected bool _useBounds;
    protected Rect _boundsRect;
    protected bool _stopWhenHitBounds = true;
    bool _apexRecorded;
    bool _hasApexEvent;
    Vector2 _apexEventPos;

    protected ProjectileFly(Transform transform, ProjectileFlyType flyType)
    {
        _transform = transform;
        FlyType = flyType;
    }

    public ProjectileFlyType FlyType { get; }

    public FlyTargetParam TargetParam => _targetParam;

    public FlyConfigure Configure => _flyConfigure;

    public bool IsComplete => _isComplete;

    /// Raised when the flight is done.
    public Action? OnComplete;

    /// Raised by the boomerang to hide (false) and show (true) its weapon.
    public Action<bool>? OnEnableSpawner;

    /// Stores the settings and the target and forgets the apex of the last start.
    public virtual void Start(FlyConfigure flyConfigure, FlyTargetParam targetParam)
    {
        _flyConfigure = flyConfigure;
        _targetParam = targetParam;
        _apexRecorded = false;
        _hasApexEvent = false;
        _apexEventPos = Vector2.Zero;
    }

    public abstract void UpdateDt(float dt);

    /// Only the straight and arc flights honour bounds: outside points are clamped onto the rectangle, and the
    /// flight ends there when <paramref name="stopWhenHitBounds"/> is set.
    public virtual void SetBounds(Rect boundsRect, bool stopWhenHitBounds)
    {
        _useBounds = true;
        _boundsRect = boundsRect;
        _stopWhenHitBounds = stopWhenHitBounds;
    }

    public void ClearBounds() => _useBounds = false;

    /// Records the apex, once per start.
    public void NotifyApexReached(Vector2 position)
    {
        if (_apexRecorded)
            return;
        _apexRecorded = true;
        _hasApexEvent = true;
        _apexEventPos = position;
    }

    /// The recorded apex, handed out once.
    public bool TryConsumeApexEvent(out Vector2 position)
    {
        position = _hasApexEvent ? _apexEventPos : Vector2.Zero;
        bool had = _hasApexEvent;
        _hasApexEvent = false;
        return had;
    }

    protected Vector2 Position => Utils.Position2D(_transform);

    protected void MoveTo(Vector2 position) => _transform.Position = new Vector3(position, 0f);

    protected void Face(Vector2 direction) => Utils.Face(_transform, direction);

    /// Turns toward the motion from <paramref name="from"/> to <paramref name="to"/>; no motion, no turn.
    protected void FaceMotion(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (d.LengthSquared() > 0f)
            Face(d);
    }

    protected bool InBounds(Vector2 p) => _boundsRect.Contains(p);

    protected Vector2 ClampToBounds(Vector2 p) =>
        new(Math.Clamp(p.X, _boundsRect.XMin, _boundsRect.XMax), Math.Clamp(p.Y, _boundsRect.YMin, _boundsRect.YMax));

    protected void Complete()
    {
        _isComplete = true;
        OnComplete?.Invoke();
    }
}
