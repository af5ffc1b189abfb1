using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// A copy of the template's object under <paramref name="parent"/> at local position zero, unit scale and
    /// no rotation; null (nothing made) when the template is null. The copy keeps the template's active flag.
    public static T? InstantiateObject<T>(T? template, Transform? parent) where T : Component =>
        InstantiateObject(template, parent, Vector3.Zero);

    /// As <see cref="InstantiateObject{T}(T, Transform)"/>, at local position <paramref name="position"/>.
    public static T? InstantiateObject<T>(T? template, Transform? parent, Vector3 position) where T : Component
    {
        if (template is null)
            return null;
        var copy = Instancing.Instantiate(template, parent, keepWorldPose: true);
        var t = copy.Transform;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = position;
        return copy;
    }

    /// A copy of an object template attached to <paramref name="parent"/> with a clean local placement;
    /// the keep-world flag leaves no trace in the result. Null when the template is null.
    public static SceneObject? InstantiateGameObject(SceneObject? template, Transform? parent, bool worldPositionStay)
    {
        if (template is null)
            return null;
        var copy = Instancing.Instantiate(template, parent: null);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.SetParent(parent, worldPositionStay);
        ResetLocal(copy.Transform);
        return copy;
    }

    /// An instance of the template stored at <paramref name="path"/>, attached to parent (null: the scene
    /// root) with a clean local placement; null when the template cannot be loaded.
    public static SceneObject? LoadGameObject(Transform? parent, string path)
    {
        var template = LoadPrefab(path);
        if (template is null)
            return null;
        var copy = Instancing.Instantiate(template, parent: null);
        copy.Transform.SetParent(parent, keepWorldPose: true);
        ResetLocal(copy.Transform);
        return copy;
    }

    public static SceneObject? LoadGameObject(string path) => LoadGameObject(null, path);

    /// A new empty object named <paramref name="name"/> under <paramref name="parent"/>, locally at rest.
    public static SceneObject AddChild(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent.Transform);
        ResetLocal(child.Transform);
        return child;
    }

    static void ResetLocal(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// Detaches every child at once (the parent is empty from this moment) and destroys them at the end of
    /// the frame.
    public static void ClearAllChild(Transform parent) => DestroyAllChild(parent);

    public static void DestroyAllChild(Transform t)
    {
        var children = t.Children.Select(c => c.SceneObject).ToArray();
        t.DetachChildren();
        foreach (var child in children)
            SceneObject.Destroy(child);
    }

    /// Destroys every child (last first) at the end of the frame and detaches them now.
    public static void DeleteAllChilds(Transform trans)
    {
        for (int i = trans.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(trans.GetChild(i).SceneObject);
        trans.DetachChildren();
    }

    public static void SetActiveAllChild(SceneObject parent, bool active)
    {
        foreach (var child in parent.Transform.Children.ToArray())
            child.SceneObject.SetActive(active);
    }

    /// A descendant by exact name: the direct children first, then each child's subtree in child order.
    public static Transform? FindChildWithName(string name, Transform parent)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Name == name)
                return children[i];
        }
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindChildWithName(name, children[i]);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static T? FindCompChildByName<T>(string name, Transform parent) where T : class =>
        FindChildWithName(name, parent)?.SceneObject.GetComponent<T>();

    /// The first component of <paramref name="type"/> on the child's ancestors (the child itself excluded).
    public static Component? FindComponentInParent(Transform child, Type type)
    {
        for (var t = child.Parent; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent(type);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// "/Root/Child" style path; "" for null.
    public static string GetFullPath(Transform? go) =>
        go is null ? "" : GetFullPath(go.Parent) + "/" + go.SceneObject.Name;

    /// Sets the layer of the object and of every descendant, inactive ones included.
    public static void SetLayerRecursively(SceneObject? go, int layerNumber)
    {
        if (go is null)
            return;
        go.Layer = layerNumber;
        foreach (var child in go.Transform.Children)
            SetLayerRecursively(child.SceneObject, layerNumber);
    }

    /// Returns the first <paramref name="count"/> items of the pool, active, growing the pool from the template
    /// as needed; items past <paramref name="count"/> are deactivated, never destroyed.
    public static List<T> SetupUIPool<T>(T template, List<T> pool, Transform container, int count) where T : Component
    {
        var result = new List<T>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            T item;
            if (i < pool.Count)
            {
                item = pool[i];
            }
            else
            {
                item = Instancing.Instantiate(template, container);
                pool.Add(item);
            }
            item.SceneObject.SetActive(true);
            result.Add(item);
        }
        for (int i = Math.Max(count, 0); i < pool.Count; i++)
            pool[i].SceneObject.SetActive(false);
        return result;
    }
}
