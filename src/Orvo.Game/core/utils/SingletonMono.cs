using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Base of scene components made on first use: <see cref="Instance"/> finds one in the loaded scenes or
/// creates an object "[@TypeName]" carrying one. A second component placed in a scene is not detected.
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    static T? singleton;

    public static T Instance
    {
        get
        {
            if (singleton.IsPresent())
                return singleton;
            singleton = null;
            foreach (var scene in GameHost.Current.Scenes.Loaded)
            {
                singleton = scene.FindFirst<T>();
                if (singleton is not null)
                    return singleton;
            }
            var obj = new SceneObject("[@" + typeof(T).Name + "]");
            singleton = obj.AddComponent<T>();
            return singleton;
        }
    }

    public static bool IsInstanceValid() => singleton.IsPresent();

    /// Renames the carrying object to the short type name; the instance stays the same.
    public void Clear() => SceneObject.Name = typeof(T).Name;
}
