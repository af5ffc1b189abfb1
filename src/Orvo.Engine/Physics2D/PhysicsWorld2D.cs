using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Physics2D;

/// One host's 2D colliders: point queries at any time, and trigger contacts computed by a broad phase once per
/// <see cref="FixedStepSeconds"/> of scaled time, at the start of the frame (before ticks), so a time scale of 0
/// stops contacts. Get it with <c>host.GetService&lt;PhysicsWorld2D&gt;()</c> or through <see cref="Physics"/>.
public sealed partial class PhysicsWorld2D : IHostService
{
    public const int AllLayers = ~0;

    readonly List<Collider2D> _colliders = [];
    readonly List<(Collider2D Collider, int Key, int[] Path, int ComponentIndex)> _hits = [];
    GameHost? _host;
    int _nextContactId = 1;
    float _fixedStep = 0.02f;
    float _cellSize = 2f;
    double _accumulator;

    /// Scaled seconds between two contact detections; at most one detection runs per frame.
    public float FixedStepSeconds
    {
        get => _fixedStep;
        set => _fixedStep = value > 0.001f && float.IsFinite(value) ? value : 0.001f;
    }

    /// Side of the broad phase's grid cells, in units.
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value > 0.01f && float.IsFinite(value) ? value : 0.01f;
    }

    /// The stacking key of a collider without its own <see cref="Collider2D.SortingKeyProvider"/>: by default the
    /// nearest renderer's draw place (<see cref="RendererSortingKey.Of"/>); none uses <see cref="Collider2D.SortingKey"/> alone.
    public Func<Collider2D, int>? DefaultSortingKeyProvider { get; set; } = RendererSortingKey.Of;

    /// Active and enabled colliders.
    public int ColliderCount => _colliders.Count;

    public void Attach(GameHost host)
    {
        _host = host;
        host.Loop.Assign(FrameSlot.Physics, OnFrameStart);
    }

    internal void Register(Collider2D collider)
    {
        if (collider.IsRegistered)
            return;
        if (collider.ContactId == 0)
            collider.ContactId = _nextContactId++;
        collider.IsRegistered = true;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        if (!collider.IsRegistered)
            return;
        collider.IsRegistered = false;
        _colliders.Remove(collider);
    }

    /// The topmost collider containing <paramref name="point"/> on a layer of <paramref name="layerMask"/>
    /// (the first of <see cref="OverlapPointAll(Vector2, List{Collider2D}, int)"/>); none when nothing is there.
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        OverlapPointAll(point, results, layerMask);
        return results.Count > 0 ? results[0] : null;
    }

    /// Every active collider containing <paramref name="point"/> whose layer is in <paramref name="layerMask"/>
    /// (bit n for layer n), appended to <paramref name="results"/> topmost first: higher sorting key first
    /// (<see cref="Collider2D.SortingKeyProvider"/>, else <see cref="DefaultSortingKeyProvider"/>: the nearest
    /// renderer's sorting layer and order); on equal keys the one
    /// later in hierarchy order (drawn later, so on top: a child after its parent, a later sibling after an earlier
    /// one, a later component after an earlier one on the same object). This is what a ray of zero direction and
    /// unlimited length at the point hits.
    public void OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        _hits.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if ((layerMask & (1 << c.Layer)) == 0 || !c.OverlapPoint(point))
                continue;
            _hits.Add((c, c.ResolveSortingKey(), HierarchyPath(c.SceneObject), IndexOf(c.SceneObject.Components, c)));
        }
        _hits.Sort(static (a, b) =>
        {
            if (a.Key != b.Key)
                return b.Key.CompareTo(a.Key);
            int byHierarchy = ComparePaths(b.Path, a.Path);
            return byHierarchy != 0 ? byHierarchy : b.ComponentIndex.CompareTo(a.ComponentIndex);
        });
        foreach (var hit in _hits)
            results.Add(hit.Collider);
        _hits.Clear();
    }

    // Scene, root index, then each sibling index down to the object.
    int[] HierarchyPath(SceneObject obj)
    {
        var path = new List<int>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
            path.Add(t.GetSiblingIndex());
        int sceneIndex = 0;
        if (_host is not null)
        {
            foreach (var scene in _host.Scenes.Loaded)
            {
                if (scene == obj.Scene)
                    break;
                sceneIndex++;
            }
        }
        path.Add(sceneIndex);
        path.Reverse();
        return [.. path];
    }

    static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c))
                return i;
        }
        return 0;
    }

    // Depth first: an ancestor's path is a prefix of its descendant's and comes first.
    static int ComparePaths(int[] a, int[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        for (int i = 0; i < n; i++)
        {
            if (a[i] != b[i])
                return a[i].CompareTo(b[i]);
        }
        return a.Length.CompareTo(b.Length);
    }

    void OnFrameStart()
    {
        if (_host is null)
            return;
        float delta = _host.Clock.DeltaTime;
        if (!(delta > 0f))
            return;
        _accumulator += delta;
        // A little slack, so that frame times summing to the step in floats still reach it.
        if (_accumulator < _fixedStep - 1e-6)
            return;
        _accumulator %= _fixedStep;
        if (_accumulator > _fixedStep - 1e-6)
            _accumulator = 0;
        DetectContacts();
    }
}
