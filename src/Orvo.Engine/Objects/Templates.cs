using Orvo.Engine.Logging;

namespace Orvo.Engine.Objects;

/// Object templates by name: trees built once, lazily, by C# builder code, kept detached (never active in the
/// hierarchy, so none of their callbacks run) and copied by <see cref="Instancing.Instantiate"/>.
public sealed class Templates
{
    readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);
    readonly Scenes.SceneManager _scenes;

    internal Templates(Scenes.SceneManager scenes) => _scenes = scenes;

    /// Registers (or replaces) the builder of a template. The builder's new root objects are detached.
    public void Register(string name, Func<SceneObject> build)
    {
        _builders[name] = build;
        if (_built.Remove(name, out var old))
            old.DestroyImmediate();
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    /// The template's root, building it on first use; null (with an error line) when no template has the name.
    /// A build that leaves a required part unwired (<see cref="PartCheck"/>) throws, naming the part.
    public SceneObject? Find(string name)
    {
        if (_built.TryGetValue(name, out var root))
            return root;
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Template not found: {name}");
            return null;
        }
        root = _scenes.BuildInto<SceneObject>(null, build);
        if (root.Transform.Parent is not null)
            throw new InvalidOperationException($"Template '{name}' must return a root object");
        // Copies share the template's parts, so a template is checked once, here, for all of them.
        try
        {
            PartCheck.Require(root, $"Template '{name}'");
        }
        catch (InvalidOperationException)
        {
            root.DestroyImmediate();
            throw;
        }
        _built[name] = root;
        return root;
    }

    public SceneObject Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"Template not found: {name}");

    /// An instance of the named template under <paramref name="parent"/>; null when no template has the name.
    public SceneObject? Instantiate(string name, Transform? parent = null, bool keepWorldPose = false)
    {
        var template = Find(name);
        return template is null ? null : Instancing.Instantiate(template, parent, keepWorldPose);
    }

    internal void Clear()
    {
        foreach (var root in _built.Values)
            root.DestroyImmediate();
        _built.Clear();
    }
}
