using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Keeps its object across scene changes, once per object name: a later object of a name already kept
/// destroys itself. The name is free again once its object is gone.
public sealed class GlobalData : Component
{
    [NonSerialized] string? _registeredName;

    static Dictionary<string, SceneObject>? Kept => GameContext.CurrentOrNull?.Singletons.KeptObjects;

    /// The kept object of a name, if it is still there.
    public static SceneObject? Find(string name) => Kept is { } kept && kept.TryGetValue(name, out var obj) && obj.IsPresent() ? obj : null;

    protected override void OnCreate()
    {
        var context = GameContext.Current;
        context.Host.Scenes.KeepAlive(SceneObject);
        var cache = context.Singletons.KeptObjects;
        string name = SceneObject.Name;
        if (cache.TryGetValue(name, out var kept) && kept.IsPresent())
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        cache[name] = SceneObject;
        _registeredName = name;
    }

    protected override void OnDispose()
    {
        if (_registeredName is not null && Kept is { } cache && cache.TryGetValue(_registeredName, out var kept) && ReferenceEquals(kept, SceneObject))
            cache.Remove(_registeredName);
    }
}
