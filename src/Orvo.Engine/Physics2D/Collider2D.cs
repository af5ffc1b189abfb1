using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Physics2D;

/// A 2D shape on a scene object, placed by the object's world transform on the xy plane (a zero z scale is
/// harmless), on the object's layer. While active and enabled it answers point queries and takes part in trigger
/// contacts of its host's <see cref="PhysicsWorld2D"/>.
public abstract class Collider2D : Component
{
    [SerializeField] Vector2 _offset;
    [SerializeField] bool _isTrigger;
    [SerializeField] int _sortingKey;

    [NonSerialized] PhysicsWorld2D? _world;

    /// Centre of the shape in the object's local space, in units.
    public Vector2 Offset { get => _offset; set => _offset = value; }

    /// Trigger contacts are reported for every touching pair in which at least one collider is a trigger.
    public bool IsTrigger { get => _isTrigger; set => _isTrigger = value; }

    /// Stacking order for point queries when the collider has no renderer on its object or above it (then it
    /// counts as a sorting order on the "Default" layer; see <see cref="RendererSortingKey"/>), or when the world has
    /// no default provider: a higher key is hit first (drawn on top). Default 0.
    public int SortingKey { get => _sortingKey; set => _sortingKey = value; }

    /// When set, asked for the stacking key in place of the world's <see cref="PhysicsWorld2D.DefaultSortingKeyProvider"/>
    /// and <see cref="SortingKey"/>. Not copied with templates.
    public Func<Collider2D, int>? SortingKeyProvider { get; set; }

    /// The object's layer, 0..31.
    public int Layer => SceneObject.Layer;

    /// Raised in the physics step in which another collider starts touching this one, with that collider.
    public event Action<Collider2D>? OnTriggerBegin;

    /// Raised in the physics step in which the other collider stops touching, or after either stopped being
    /// active or enabled.
    public event Action<Collider2D>? OnTriggerEnd;

    internal int ContactId { get; set; }

    internal bool IsRegistered { get; set; }

    /// True when the world point lies inside or on the edge of the shape as placed now.
    public bool OverlapPoint(Vector2 worldPoint) => TryGetShape(out var shape) && shape.Contains(worldPoint);

    // A transform gone to NaN or infinity yields no shape rather than one that touches everything.
    internal bool TryGetShape(out Shape2D shape) => TryGetWorldShape(out shape) && shape.IsFinite;

    internal abstract bool TryGetWorldShape(out Shape2D shape);

    internal Matrix3x2 WorldMatrix => Shape2D.Flatten(Transform.LocalToWorld);

    internal int ResolveSortingKey()
    {
        var provider = SortingKeyProvider ?? _world?.DefaultSortingKeyProvider;
        if (provider is null)
            return _sortingKey;
        try
        {
            return provider(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Sorting key of the collider on '{Name}'");
            return _sortingKey;
        }
    }

    internal void RaiseTriggerBegin(Collider2D other) => Raise(OnTriggerBegin, other, nameof(OnTriggerBegin));

    internal void RaiseTriggerEnd(Collider2D other) => Raise(OnTriggerEnd, other, nameof(OnTriggerEnd));

    void Raise(Action<Collider2D>? handler, Collider2D other, string what)
    {
        if (handler is null || IsDisposed)
            return;
        try
        {
            handler(other);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{what} of the collider on '{SceneObjectOrNull?.Name}'");
        }
    }

    protected sealed override void OnActivate()
    {
        _world = GameHost.CurrentOrNull?.GetService<PhysicsWorld2D>();
        _world?.Register(this);
    }

    protected sealed override void OnDeactivate()
    {
        _world?.Unregister(this);
        _world = null;
    }
}
