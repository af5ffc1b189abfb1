using Orvo.Engine.Logging;
using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Events;

/// Delivers an event to the handlers on an object, or on the nearest object up the tree that has one. Only
/// components that are active and enabled receive it; a throwing handler is logged and the others still run.
public static class UiEvents
{
    /// Calls every handler of type T on <paramref name="obj"/>; true when there was at least one.
    public static bool Execute<T>(SceneObject? obj, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!obj.IsPresent() || !obj.ActiveInHierarchy)
            return false;
        bool any = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{typeof(T).Name} on '{obj.Name}'");
            }
        }
        return any;
    }

    /// The first object from <paramref name="start"/> upward with a handler of type T; null when none.
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (!o.ActiveInHierarchy)
                continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return o;
            }
        }
        return null;
    }

    /// Delivers to the nearest handler up from <paramref name="start"/>; returns the object that handled it.
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null)
            Execute(target, data, call);
        return target;
    }
}
