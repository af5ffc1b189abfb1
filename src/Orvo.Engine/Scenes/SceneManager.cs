using Orvo.Engine.Logging;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Scenes;

/// Scene builders by name, the active scene and a scene that survives loads (objects kept alive).
public sealed class SceneManager
{
    readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    readonly Stack<Scene?> _creationTargets = new();

    internal SceneManager()
    {
        Persistent = new Scene("(keep-alive)");
        Persistent.IsLoaded = true;
        Persistent.Activate();
    }

    /// Holds the objects marked keep-alive; never unloaded by a scene load.
    public Scene Persistent { get; }

    public Scene? Active { get; private set; }

    /// Raised after a new scene has been built and activated.
    public event Action<Scene>? SceneLoaded;

    /// Where new root objects go: the scene being built, else the active scene; null inside a template build.
    internal Scene? CreationTarget => _creationTargets.Count > 0 ? _creationTargets.Peek() : Active;

    public IEnumerable<Scene> Loaded
    {
        get
        {
            if (Active is not null)
                yield return Active;
            yield return Persistent;
        }
    }

    /// The first component of type T across the loaded scenes (the active one first); null when none.
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Loaded)
        {
            var found = scene.FindFirst<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    /// Forgets a scene's builder, so a later <see cref="Load"/> of that name refuses; false when none was
    /// registered. A scene already loaded stays.
    public bool Unregister(string name) => _builders.Remove(name);

    /// Runs <paramref name="build"/> with new root objects going to <paramref name="target"/> (null: detached).
    public T BuildInto<T>(Scene? target, Func<T> build)
    {
        _creationTargets.Push(target);
        try
        {
            return build();
        }
        finally
        {
            _creationTargets.Pop();
        }
    }

    /// Moves a root object to the scene that survives loads.
    public void KeepAlive(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.OwnerScene == Persistent)
            return;
        root.OwnerScene?.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.RefreshActivation();
    }

    /// Unloads the active scene (its objects are deactivated and disposed, keep-alive ones stay) and builds the
    /// named one now. Once the builder returns, the parts of what it built are checked
    /// (<see cref="PartCheck.Require"/>); a builder that threw or left a required part unwired is logged. Then its
    /// objects get OnCreate in hierarchy order; OnBegin follows before the first Tick.
    /// An unknown name is logged and leaves the current scene as it is.
    public bool Load(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Unknown scene: {name}");
            return false;
        }
        Active?.Unload();
        var scene = new Scene(name) { IsLoaded = true };
        Active = scene;
        var keptBefore = new HashSet<Transform>(Persistent.RootTransforms);
        try
        {
            BuildInto<object?>(scene, () =>
            {
                builder(scene);
                return null;
            });
            // Objects the builder kept alive were built with the scene.
            var built = scene.RootTransforms.Concat(Persistent.RootTransforms.Where(r => !keptBefore.Contains(r)));
            PartCheck.Require(built.Select(r => r.SceneObject).ToArray(), $"Scene '{name}'");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene {name}");
        }
        scene.Activate();
        SceneLoaded?.Invoke(scene);
        return true;
    }

    /// Loads over two frames: this frame unloads, the next one builds. Progress goes 0, 0.5, 1.
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Unknown scene: {name}");
            load.Fail($"Unknown scene: {name}");
            return load;
        }
        _ = RunLoad(load);
        return load;
    }

    async Task RunLoad(SceneLoad load)
    {
        await Async.Async.NextFrame();
        load.Progress = 0.5f;
        await Async.Async.NextFrame();
        if (Load(load.SceneName))
            load.Complete();
        else
            load.Fail($"Unknown scene: {load.SceneName}");
    }

    internal void UnloadAll()
    {
        Active?.Unload();
        Active = null;
        Persistent.Unload();
    }
}
