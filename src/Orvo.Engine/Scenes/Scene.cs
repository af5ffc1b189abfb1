using Orvo.Engine.Objects;

namespace Orvo.Engine.Scenes;

/// A loaded scene: an ordered list of root objects. While it is being built it is not yet activated, so the
/// objects its builder makes get no callbacks until the whole scene exists.
public sealed class Scene
{
    internal readonly List<Transform> RootTransforms = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// False while the builder runs; then true until the scene unloads.
    public bool IsActivated { get; private set; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => RootTransforms.Count;

    public IEnumerable<SceneObject> Roots => RootTransforms.Select(t => t.SceneObject);

    /// Changes whenever the objects of this scene change in a way the render pass's walk sees
    /// (see <see cref="Objects.HierarchyVersion"/>).
    internal int HierarchyChanges { get; private set; }

    internal void CountHierarchyChange() => HierarchyChanges++;

    // Beyond this many toggles between two frames, a walk of the scene costs less than switching each in place.
    const int MaxLoggedToggles = 4096;

    /// The objects (component null) and components switched on or off, or components whose sorting layer or order
    /// changed, since the render pass last read the log, in the order they were; see
    /// <see cref="Objects.HierarchyVersion.Toggle"/> and <see cref="Objects.HierarchyVersion.Reorder"/>. A toggle
    /// the log has no room for counts as a change instead.
    internal List<(Objects.Transform At, Objects.Component? Alone)> Toggles { get; } = new(64);

    internal void LogToggle(Objects.Transform at, Objects.Component? alone)
    {
        // An object's activation is logged once, however many of its components follow it on or off.
        if (Toggles.Count > 0 && ReferenceEquals(Toggles[^1].At, at) && ReferenceEquals(Toggles[^1].Alone, alone))
            return;
        if (Toggles.Count >= MaxLoggedToggles)
        {
            CountHierarchyChange();
            return;
        }
        Toggles.Add((at, alone));
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.OwnerScene = this;
        RootTransforms.Add(obj.Transform);
        Objects.HierarchyVersion.Bump(obj.Transform);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        RootTransforms.Remove(obj.Transform);
        Objects.HierarchyVersion.Bump(obj.Transform);
        if (obj.OwnerScene == this)
            obj.OwnerScene = null;
    }

    internal void Activate()
    {
        IsActivated = true;
        foreach (var root in RootTransforms.ToArray())
            root.SceneObject.RefreshActivation();
    }

    internal void Unload()
    {
        IsActivated = false;
        foreach (var root in RootTransforms.ToArray())
            root.SceneObject.DestroyImmediate();
        RootTransforms.Clear();
        Toggles.Clear();
        CountHierarchyChange();
        IsLoaded = false;
    }

    /// The first component of type T in this scene, depth first over the roots in order.
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootTransforms)
        {
            var found = root.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in RootTransforms)
            root.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public SceneObject? FindRoot(string name) => RootTransforms.FirstOrDefault(t => t.SceneObject.Name == name)?.SceneObject;
}
