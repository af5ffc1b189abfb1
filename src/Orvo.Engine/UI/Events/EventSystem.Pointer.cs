/*
 * Turns one pointer's press, moves and release into calls on scene object handlers. PressBegin
 * chooses the objects that own the press and the possible drag, PressMove starts and feeds the
 * drag, and PressEnd settles click or drop and clears the state. All of it lives in Pointer, whose
 * Position and Delta must be current before these methods run.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Engine.UI.Events;

public sealed partial class EventSystem
{
    void PressBegin(SceneObject? target, RaycastResult? hit)
    {
        var p = Pointer;
        p.IsPressed = true;
        p.IsDragging = false;
        p.EligibleForClick = true;
        p.PressPosition = p.Position;
        p.PressRaycast = hit;
        p.Delta = Vector2.Zero;
        UpdateEnterExit(target);
        // The selection is set on each press, to null when no select handler is found.
        var selectable = UiEvents.FindHandler<ISelectHandler>(target);
        SetSelected(selectable);
        // An object that handles clicks but not pointer down still becomes the press owner through
        // the fallback; otherwise it could never be clicked.
        var press = UiEvents.ExecuteHierarchy<IPointerDownHandler>(target, p, static (h, d) => h.OnPointerDown(d))
            ?? UiEvents.FindHandler<IPointerClickHandler>(target);
        p.PointerPress = press;
        p.PointerDrag = UiEvents.FindHandler<IDragHandler>(target);
        UiEvents.Execute<IInitializePotentialDragHandler>(p.PointerDrag, p, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    void PressMove(SceneObject? target)
    {
        var p = Pointer;
        UpdateEnterExit(target);
        if (p.PointerDrag is null)
            return;
        // Distance is measured from the press position, so slow movement adds up; once begun, the
        // drag continues even if the pointer returns.
        if (!p.IsDragging && Vector2.Distance(p.Position, p.PressPosition) >= DragThresholdPixels)
        {
            p.IsDragging = true;
            p.EligibleForClick = false;
            UiEvents.Execute<IBeginDragHandler>(p.PointerDrag, p, static (h, d) => h.OnBeginDrag(d));
            // When a button inside a draggable list loses the press to the list, it gets its
            // pointer up now and is forgotten, so PressEnd does not send a second one.
            if (p.PointerPress is not null && p.PointerPress != p.PointerDrag)
            {
                UiEvents.Execute<IPointerUpHandler>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
                p.PointerPress = null;
            }
        }
        // The move that begins a drag also delivers its first OnDrag; a still pointer sends none.
        if (p.IsDragging && p.Delta != Vector2.Zero)
            UiEvents.Execute<IDragHandler>(p.PointerDrag, p, static (h, d) => h.OnDrag(d));
    }

    void PressEnd(SceneObject? target)
    {
        var p = Pointer;
        p.IsPressed = false;
        var press = p.PointerPress;
        UiEvents.Execute<IPointerUpHandler>(press, p, static (h, d) => h.OnPointerUp(d));
        var clickHandler = UiEvents.FindHandler<IPointerClickHandler>(target);
        // A click needs the release to lead to the object that took the press: pressing a button's
        // label and releasing on its icon still counts if both resolve to the button.
        if (press is not null && p.EligibleForClick && (press == clickHandler || press == target))
            UiEvents.Execute<IPointerClickHandler>(press, p, static (h, d) => h.OnPointerClick(d));
        if (p.IsDragging)
        {
            // The drop comes before the end of the drag, and the state is cleared after both, so
            // either handler can still read PointerDrag.
            UiEvents.ExecuteHierarchy<IDropHandler>(target, p, static (h, d) => h.OnDrop(d));
            UiEvents.Execute<IEndDragHandler>(p.PointerDrag, p, static (h, d) => h.OnEndDrag(d));
        }
        p.IsDragging = false;
        p.PointerPress = null;
        p.PointerDrag = null;
        p.EligibleForClick = false;
        // Kept until the next press, it would hold on to the screen of a scene unloaded in the meantime.
        p.PressRaycast = null;
        // A lifted finger leaves whatever it was on.
        UpdateEnterExit(null);
    }

    /// Exits the objects the pointer left and enters the ones it reached, stopping at the common ancestor, so
    /// moving between two children of a panel does not exit and re-enter the panel.
    void UpdateEnterExit(SceneObject? target)
    {
        var p = Pointer;
        var old = p.PointerEnter;
        if (old == target)
            return;
        // Moving from a child to its own parent makes the parent the common ancestor: the child is
        // exited and nothing is entered.
        var common = CommonAncestor(old, target);
        for (var o = old; o is not null && o != common; o = o.Parent)
            UiEvents.Execute<IPointerExitHandler>(o, p, static (h, d) => h.OnPointerExit(d));
        // Changed between the two loops, so exit handlers see the old object in PointerEnter and
        // enter handlers the new one.
        p.PointerEnter = target;
        for (var o = target; o is not null && o != common; o = o.Parent)
            UiEvents.Execute<IPointerEnterHandler>(o, p, static (h, d) => h.OnPointerEnter(d));
    }

    static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        // With null, the loops in UpdateEnterExit run up to the root, as when the pointer comes
        // from or goes to empty space.
        if (a is null || b is null)
            return null;
        // Both searches start at the objects themselves and climb, so the first match is the
        // deepest shared one.
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                    return x;
            }
        }
        return null;
    }
}
