/*
 * Drives the event system with simulated pointer input and checks which objects receive clicks,
 * hover and drag events. Each test builds canvases and widgets through the fixture, steps a frame
 * so that they are in place, then taps or moves the pointer and compares what the listeners
 * logged. Gestures made of several moves step the host once per move, because the order and number
 * of events depend on what each frame sees. Where that order matters, a PointerProbe on the target
 * writes its callbacks into one list.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Engine.Tests.UI;

public sealed class EventSystemTests : UiFixture
{
    /// <summary>
    /// Rects made without an anchor or offset are centred here, so a tap at Centre plus an offset
    /// hits a square only while the offset stays within half its side.
    /// </summary>
    static readonly Vector2 Centre = new(540, 960);

    (Button Below, Button Above, List<string> Clicks) TwoOverlappingButtons()
    {
        var canvas = MakeCanvas();
        var clicks = new List<string>();
        var below = MakeButton("below", canvas.Transform, new Vector2(300, 300));
        // Made later under the same canvas, so it lies on top. It reaches 100 to each side of
        // Centre against 150 for the other, which leaves a rim where only the lower button can be
        // hit.
        var above = MakeButton("above", canvas.Transform, new Vector2(200, 200));
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));
        Host.StepFrame();
        return (below, above, clicks);
    }

    [Fact]
    public void A_click_lands_on_the_topmost_of_two_overlapping_buttons()
    {
        var (_, _, clicks) = TwoOverlappingButtons();
        Tap(Centre);
        // 130 is beyond the upper button's half width of 100 but within the lower one's 150.
        Tap(Centre + new Vector2(130, 0));
        Assert.Equal(["above", "below"], clicks);
    }

    public enum Blocker
    {
        Overlay,
        OverlayWithoutRaycastTarget,
        OverlayUnderGroupThatDoesNotBlock,
        HigherCanvasOverlay,
        HigherCanvasOverlayWithRaycasterOff,
        OverlayWithPressedListener,
    }

    /// <summary>
    /// The overlay has twice the button's side and lies over it, so it covers the tapped point in
    /// each data row. It has no click listener of its own: a count of 0 means that it stopped the
    /// pointer merely by being hit.
    /// </summary>
    [Theory]
    [InlineData(Blocker.Overlay, false)]
    [InlineData(Blocker.OverlayWithoutRaycastTarget, true)]
    [InlineData(Blocker.OverlayUnderGroupThatDoesNotBlock, true)]
    [InlineData(Blocker.HigherCanvasOverlay, false)]
    [InlineData(Blocker.HigherCanvasOverlayWithRaycasterOff, true)]
    public void An_overlay_blocks_clicks_unless_it_is_transparent_to_the_pointer(Blocker blocker, bool clickReachesButton)
    {
        var canvas = MakeCanvas();
        int clicks = 0;
        MakeButton("button", canvas.Transform, new Vector2(200, 200)).OnClick.AddListener(() => clicks++);
        switch (blocker)
        {
            case Blocker.Overlay:
                MakeImage("lock", canvas.Transform, new Vector2(400, 400));
                break;
            case Blocker.OverlayWithoutRaycastTarget:
                MakeImage("lock", canvas.Transform, new Vector2(400, 400)).RaycastTarget = false;
                break;
            case Blocker.OverlayUnderGroupThatDoesNotBlock:
                var group = MakeRect("group", canvas.Transform, new Vector2(600, 600));
                // The flag sits on the parent while the image keeps its own RaycastTarget, so a
                // click that gets through shows the group's setting reaching its children.
                group.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                MakeImage("lock", group, new Vector2(400, 400));
                break;
            case Blocker.HigherCanvasOverlay:
            case Blocker.HigherCanvasOverlayWithRaycasterOff:
                // Sorting order 5 lifts this canvas over the button's, so the hits have to be
                // ranked across canvases and not only within one.
                var top = MakeCanvas("top", sortingOrder: 5);
                MakeImage("lock", top.Transform, new Vector2(400, 400));
                // Only the raycaster is switched off. The canvas and its image stay active, yet
                // the pointer passes through them.
                if (blocker == Blocker.HigherCanvasOverlayWithRaycasterOff)
                    top.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
        }
        Host.StepFrame();
        Tap(Centre);
        Assert.Equal(clickReachesButton ? 1 : 0, clicks);
    }

    /// <summary>
    /// Centred squares of 600, 300 and 100 all contain Centre. The front canvas comes before the
    /// back one, and within it the later sibling, badge, comes before card.
    /// </summary>
    [Fact]
    public void Every_target_under_a_point_is_found_topmost_first()
    {
        var back = MakeCanvas("back");
        var front = MakeCanvas("front", sortingOrder: 5);
        MakeImage("floor", back.Transform, new Vector2(600, 600));
        MakeImage("card", front.Transform, new Vector2(300, 300));
        MakeImage("badge", front.Transform, new Vector2(100, 100));
        Host.StepFrame();
        var hits = new List<RaycastResult>();
        Assert.Equal(3, Ui.RaycastAll(Centre, hits));
        Assert.Equal(["badge", "card", "floor"], hits.Select(h => h.SceneObject.Name));
        // The single-hit call must agree with the first entry of the full list.
        Assert.True(Ui.Raycast(Centre, out var top));
        Assert.Equal("badge", top.SceneObject.Name);
    }

    [Fact]
    public void A_canvas_with_a_lower_sorting_order_lies_under_one_created_before_it()
    {
        // The upper canvas is created first, so ranking by creation alone would put the other on
        // top and the first tap would log "back".
        var front = MakeCanvas("front", sortingOrder: 10);
        var back = MakeCanvas("back", sortingOrder: -1);
        var hits = new List<string>();
        MakeButton("f", front.Transform, new Vector2(100, 100)).OnClick.AddListener(() => hits.Add("front"));
        MakeButton("b", back.Transform, new Vector2(300, 300)).OnClick.AddListener(() => hits.Add("back"));
        Host.StepFrame();
        Tap(Centre);
        // 120 misses the front button, which reaches 50 from Centre, and hits the back one, which
        // reaches 150.
        Tap(Centre + new Vector2(120, 0));
        Assert.Equal(["front", "back"], hits);
    }

    /// <summary>
    /// The empty log proves two things: the upper button did not click, and the press did not fall
    /// through to the one below.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_blocks_but_does_not_click()
    {
        var (_, above, clicks) = TwoOverlappingButtons();
        above.Interactable = false;
        Tap(Centre);
        var group = above.SceneObject.AddComponent<CanvasGroup>();
        // The button's own flag is restored before the second tap, so only the group can be what
        // keeps it from clicking.
        above.Interactable = true;
        group.Interactable = false;
        Tap(Centre);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Listeners_added_and_removed_at_run_time_are_honoured()
    {
        var (_, above, clicks) = TwoOverlappingButtons();
        void Once() => clicks.Add("once");
        above.OnClick.AddListener(Once);
        // This listener runs after Once and removes it while the click is still being delivered.
        // The first tap therefore logs "above" and "once", the second only "above".
        above.OnClick.AddListener(() => above.OnClick.RemoveListener(Once));
        Tap(Centre);
        Tap(Centre);
        Assert.Equal(["above", "once", "above"], clicks);
    }

    /// <summary>
    /// The pointer covers the distance in two equal moves, and a drag begins on the first frame
    /// where the total reaches 10. At 60 the first move of 30 already begins it; at 10 the first
    /// move gives 5 and only the second begins it; at 9.9 it stays a click.
    /// </summary>
    [Theory]
    [InlineData(6f, true, false)]
    [InlineData(9.9f, true, false)]
    [InlineData(10f, false, true)]
    [InlineData(60f, false, true)]
    public void A_drag_under_the_threshold_is_a_click_and_over_it_a_drag(float distance, bool clicked, bool dragged)
    {
        var canvas = MakeCanvas();
        var probe = MakeRect("probe", canvas.Transform, new Vector2(300, 300)).SceneObject.AddComponent<PointerProbe>();
        probe.SceneObject.AddComponent<Image>();
        Host.StepFrame();
        Input.Press(Centre);
        Host.StepFrame();
        Input.MoveTo(Centre + new Vector2(distance * 0.5f, 0));
        Host.StepFrame();
        Input.MoveTo(Centre + new Vector2(distance, 0));
        Host.StepFrame();
        Input.Release(lift: true);
        Host.StepFrame();
        Assert.Equal(clicked, probe.Log.Contains("click"));
        Assert.Equal(dragged, probe.Log.Contains("begin"));
        if (dragged)
        {
            // A drag that begins on the first move gets a "drag" for both moves, otherwise only
            // for the second. No "click" follows in either case, and "up" comes before "end".
            var expected = distance * 0.5f >= 10f
                ? new[] { "enter", "down", "begin", "drag", "drag", "up", "end", "exit" }
                : ["enter", "down", "begin", "drag", "up", "end", "exit"];
            Assert.Equal(expected, probe.Log.ToArray());
            // Movement made before the drag began is not handed over later: at 10 the total is 5,
            // the second move alone.
            Assert.Equal(distance * 0.5f >= 10f ? distance : distance * 0.5f, probe.DragTotal.X, 3);
        }
        else
        {
            Assert.Equal(["enter", "down", "up", "click", "exit"], probe.Log);
        }
    }

    /// <summary>
    /// The probes span 390 to 490 and 590 to 690 across, so the moves of 200 go from one straight
    /// to the other.
    /// </summary>
    [Fact]
    public void Hover_without_a_press_fires_no_enter_or_exit()
    {
        var canvas = MakeCanvas();
        var a = MakeRect("a", canvas.Transform, new Vector2(100, 100), new Vector2(-100, 0)).SceneObject.AddComponent<PointerProbe>();
        var b = MakeRect("b", canvas.Transform, new Vector2(100, 100), new Vector2(100, 0)).SceneObject.AddComponent<PointerProbe>();
        a.SceneObject.AddComponent<Image>();
        b.SceneObject.AddComponent<Image>();
        Host.StepFrame();
        Input.MoveTo(Centre + new Vector2(-100, 0));
        Host.StepFrame();
        // The pointer counts as over the UI from its position alone, although no enter event was
        // sent.
        Assert.True(Events.IsPointerOverUi);
        Input.MoveTo(Centre + new Vector2(100, 0));
        Host.StepFrame();
        Assert.Empty(a.Log);
        Assert.Empty(b.Log);
        Input.Press(Centre + new Vector2(100, 0));
        Host.StepFrame();
        Input.MoveTo(Centre + new Vector2(-100, 0));
        Host.StepFrame();
        // The probe drags too: the press that left it is now a drag of it.
        Assert.Equal(["enter", "down", "exit", "begin", "drag"], b.Log);
        Assert.Equal(["enter"], a.Log);
        // 500 above Centre there is no image, so the result is false even though the press is
        // still held and b is being dragged.
        Input.MoveTo(Centre + new Vector2(0, 500));
        Host.StepFrame();
        Assert.False(Events.IsPointerOverUi);
    }

    /// <summary>
    /// Logs the pointer callbacks as short words in a single list, so that a test can compare their
    /// order across handler kinds.
    /// </summary>
    public sealed class PointerProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Adds up the deltas from OnDrag only. OnBeginDrag arrives in the same frame as the first
        /// "drag", so counting there as well would add that movement twice.
        /// </summary>
        public Vector2 DragTotal { get; private set; }

        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");

        public void OnPointerExit(PointerEventData e) => Log.Add("exit");

        public void OnPointerDown(PointerEventData e) => Log.Add("down");

        public void OnPointerUp(PointerEventData e) => Log.Add("up");

        public void OnPointerClick(PointerEventData e) => Log.Add("click");

        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");

        public void OnDrag(PointerEventData e)
        {
            Log.Add("drag");
            DragTotal += e.Delta;
        }

        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }
}
