using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// The singletons of one host: the registered component or object of each singleton type, the types that
/// have been told the application quits, and the objects kept across scene loads by name.
public sealed class SceneSingletons
{
    object?[] _instances = new object?[16];
    bool[] _quitting = new bool[16];

    /// The registered instance of <typeparamref name="T"/>, destroyed or not; null when none.
    public T? Find<T>() where T : class
    {
        int slot = TypeSlot<T>.Index;
        return slot < _instances.Length ? (T?)_instances[slot] : null;
    }

    internal void Set<T>(T? instance) where T : class
    {
        int slot = TypeSlot<T>.Index;
        Grow(slot);
        _instances[slot] = instance;
    }

    /// The instance of <typeparamref name="T"/>, made with its parameterless constructor on first read.
    internal T GetOrCreate<T>() where T : class, new()
    {
        if (Find<T>() is { } existing)
            return existing;
        var made = new T();
        Set(made);
        return made;
    }

    internal bool IsQuitting<T>()
    {
        int slot = TypeSlot<T>.Index;
        return slot < _quitting.Length && _quitting[slot];
    }

    internal void MarkQuitting<T>()
    {
        int slot = TypeSlot<T>.Index;
        Grow(slot);
        _quitting[slot] = true;
    }

    /// The objects kept across scene loads, one per object name.
    internal Dictionary<string, SceneObject> KeptObjects { get; } = new(StringComparer.Ordinal);

    void Grow(int slot)
    {
        if (slot < _instances.Length)
            return;
        int size = Math.Max(slot + 1, _instances.Length * 2);
        Array.Resize(ref _instances, size);
        Array.Resize(ref _quitting, size);
    }
}
