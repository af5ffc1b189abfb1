using System.Collections;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// The object template registered under <paramref name="path"/>; null with an error line when none is.
    public static SceneObject? LoadPrefab(string path)
    {
        var templates = GameHost.Current.Templates;
        if (!templates.Contains(path))
        {
            Log.Error("Cannot load prefab " + path);
            return null;
        }
        try
        {
            return templates.Get(path);
        }
        catch (Exception e)
        {
            Log.Error("Cannot load prefab " + path + "with error " + e.Message);
            return null;
        }
    }

    /// A routine to run on a component: it loads the template at <paramref name="path"/> over a frame and then
    /// calls <paramref name="cb"/> once with it (T a component on its root, or the root object itself), or
    /// with null when the path holds nothing of type T.
    public static IEnumerator LoadPrefabAsync<T>(string path, Action<T?> cb) where T : class
    {
        yield return null;
        var templates = GameHost.Current.Templates;
        T? asset = null;
        if (templates.Contains(path))
        {
            try
            {
                var root = templates.Get(path);
                asset = root as T ?? root.GetComponent<T>();
            }
            catch (Exception e)
            {
                Log.Error("Cannot load prefab " + path + "with error " + e.Message);
            }
        }
        cb(asset);
    }
}
