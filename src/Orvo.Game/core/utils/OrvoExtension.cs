using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

public static class OrvoExtension
{
    /// A new list of the object's direct children, in child order.
    public static List<SceneObject> GetAllChilds(this SceneObject obj) =>
        obj.Transform.Children.Select(c => c.SceneObject).ToList();

    public static List<Transform> GetAllChilds(this Transform t) => [.. t.Children];
}
