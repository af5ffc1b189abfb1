using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Layout;

/// Runs layout controllers over a subtree: every width first, parents before children, then every height.
public static class LayoutRebuilder
{
    [ThreadStatic] static List<ILayoutController>? _scratch;

    public static void ForceRebuild(RectTransform root)
    {
        var list = _scratch ??= [];
        list.Clear();
        Collect(root.Transform, list);
        Run(list);
        list.Clear();
    }

    internal static void Run(List<ILayoutController> controllers)
    {
        for (int i = 0; i < controllers.Count; i++)
            controllers[i].SetLayoutHorizontal();
        for (int i = 0; i < controllers.Count; i++)
            controllers[i].SetLayoutVertical();
    }

    /// Adds the enabled controllers of one object: size fitters before layout groups, so a group lays out in the
    /// size its fitter just gave it.
    internal static void AddControllers(SceneObject obj, List<ILayoutController> into)
    {
        var components = obj.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is ILayoutController controller && c.IsActiveAndEnabled && (c is ContentSizeFitter) == (pass == 0))
                    into.Add(controller);
            }
        }
    }

    static void Collect(Transform t, List<ILayoutController> into)
    {
        if (!t.SceneObject.ActiveInHierarchy)
            return;
        AddControllers(t.SceneObject, into);
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), into);
    }
}
