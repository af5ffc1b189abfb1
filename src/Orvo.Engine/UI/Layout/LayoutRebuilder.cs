using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Layout;

/// Runs layout controllers over a subtree: every width first, parents before children, then every height. The
/// UI's layout pass runs only the controllers marked since they last ran: a change of a rectangle's size, of its
/// children (added, removed, shown, hidden, reordered) or of a setting that sizes it marks its own controllers
/// and those of every rectangle above it.
public static class LayoutRebuilder
{
    [ThreadStatic] static List<ILayoutController>? _scratch;

    /// Lays the subtree out now, marked or not.
    public static void ForceRebuild(RectTransform root)
    {
        var list = _scratch ??= [];
        list.Clear();
        Collect(root.Transform, list);
        Run(list, onlyMarked: false);
        list.Clear();
    }

    /// Makes the controllers of <paramref name="rect"/> and of every rectangle above it lay out again in the next
    /// layout pass (the draw phase's, or <see cref="Canvases.UiSystem.UpdateLayout"/>).
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        for (Transform? t = rect; t is RectTransform r && r.SceneObjectOrNull is { } obj; t = t.Parent)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IMarkedLayoutController controller)
                    controller.Pending = LayoutPasses.Both;
            }
        }
    }

    /// Marks the rectangle <paramref name="component"/> sits on, if it sits on one (see the other overload).
    internal static void MarkLayoutForRebuild(Component component)
    {
        if (component.SceneObjectOrNull?.Transform is RectTransform rect)
            MarkLayoutForRebuild(rect);
    }

    internal static void Run(List<ILayoutController> controllers, bool onlyMarked = true)
    {
        for (int i = 0; i < controllers.Count; i++)
        {
            if (Take(controllers[i], LayoutPasses.Horizontal, onlyMarked))
                controllers[i].SetLayoutHorizontal();
        }
        for (int i = 0; i < controllers.Count; i++)
        {
            if (Take(controllers[i], LayoutPasses.Vertical, onlyMarked))
                controllers[i].SetLayoutVertical();
        }
    }

    // A controller of the engine runs a pass only when marked for it; any other runs every time.
    static bool Take(ILayoutController controller, LayoutPasses pass, bool onlyMarked)
    {
        if (controller is not IMarkedLayoutController marked)
            return true;
        bool due = (marked.Pending & pass) != 0;
        marked.Pending &= ~pass;
        return due || !onlyMarked;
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
