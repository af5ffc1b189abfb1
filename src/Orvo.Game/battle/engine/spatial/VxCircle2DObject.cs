using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;

namespace Orvo.Game.Battle.Engine.Spatial;

/// A circle collider of the spatial-grid broad phase. While active it is registered with the scene's
/// <see cref="SpatialGridCollision"/> and hears enter, stay and exit for every circle it touches whose layer
/// is in its mask.
public class VxCircle2DObject : Component
{
    [NonSerialized] SpatialGridCollision? _registeredWith;
    [NonSerialized] readonly HashSet<VxCircle2DObject> _previousCollisions = new(ReferenceEqualityComparer.Instance);

    [field: SerializeField]
    public float Radius { get; set; } = 1f;

    /// Layers this circle hears about.
    [field: SerializeField]
    public int CollisionMask { get; set; } = Physics.AllLayers;

    public event Action<VxCircle2DObject>? OnColliderEnter;
    public event Action<VxCircle2DObject>? OnColliderExit;
    public event Action<VxCircle2DObject>? OnColliderStay;

    public Vector2 Position => Utils.Position2D(Transform);

    public int Layer => SceneObject.Layer;

    public IReadOnlyCollection<VxCircle2DObject> PreviousCollisions => _previousCollisions;

    protected override void OnActivate()
    {
        _registeredWith = SpatialGridCollision.Instance;
        _registeredWith?.RegisterObject(this);
    }

    protected override void OnDeactivate()
    {
        _registeredWith?.UnregisterObject(this);
        _registeredWith = null;
    }

    /// Stay for circles touched before, enter for new ones, exit for those no longer touched; the set is
    /// copied, never kept.
    public void HandleCollision(HashSet<VxCircle2DObject> currentCollisions)
    {
        foreach (var other in currentCollisions)
        {
            if (_previousCollisions.Contains(other))
                OnColliderStay?.Invoke(other);
            else
                OnColliderEnter?.Invoke(other);
        }
        foreach (var other in _previousCollisions)
        {
            if (!currentCollisions.Contains(other))
                OnColliderExit?.Invoke(other);
        }
        _previousCollisions.Clear();
        _previousCollisions.UnionWith(currentCollisions);
    }
}
