using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Base of scene components made on first use: <see cref="Instance"/> finds one in the loaded scenes or
/// creates an object "[@TypeName]" carrying one. A second component placed in a scene is not detected.
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    public static T Instance
    {
        get
        {
            var context = GameContext.Current;
            var registry = context.Singletons;
            var singleton = registry.Find<T>();
            if (singleton.IsPresent())
                return singleton!;
            foreach (var scene in context.Host.Scenes.Loaded)
            {
                singleton = scene.FindFirst<T>();
                if (singleton is not null)
                {
                    registry.Set(singleton);
                    return singleton;
                }
            }
            var obj = new SceneObject("[@" + typeof(T).Name + "]");
            singleton = obj.AddComponent<T>();
            registry.Set(singleton);
            return singleton;
        }
    }

    public static bool IsInstanceValid() => GameContext.CurrentOrNull?.Singletons.Find<T>().IsPresent() == true;

    /// Renames the carrying object to the short type name; the instance stays the same.
    public void Clear() => SceneObject.Name = typeof(T).Name;
}
