/*
 * Plays pointer input through the finger event system and checks which object is told about it.
 * The constructor builds a camera, a hub and a raycaster; Touchable adds objects whose triggers
 * write to _log, and so does a tap on empty space. Tap and Drag feed the host's pointer and step
 * frames so that the gestures are recognised. A test then compares the log, whose order is the
 * order of the events.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Input.Gestures;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Input;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tests.Core;

/// A 540 x 960 screen seen by a camera of size 4.8: 100 pixels a world unit, the world origin at the centre.
public sealed class TouchTests : IDisposable
{
    readonly TestGame _game = new();
    readonly List<string> _log = [];
    readonly FingerEventSystem _hub;
    readonly FingerEventRaycaster2D _raycaster;

    HeadlessHost Host => _game.Host;

    public TouchTests()
    {
        Host.LoadEmptyScene();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.OrthographicSize = 4.8f;
        var hubObj = new SceneObject("Hub");
        // Kept inactive until both options are set, so that the hub already sees them when it
        // becomes active.
        hubObj.SetActive(false);
        _hub = hubObj.AddComponent<FingerEventSystem>();
        _hub.longPress = true;
        _hub.doubleTap = true;
        hubObj.SetActive(true);
        _raycaster = new SceneObject("Raycaster").AddComponent<FingerEventRaycaster2D>();
        _raycaster._cam = cam;
        _raycaster.TapNullEvent += (x, y) => _log.Add($"empty {x:0},{y:0}");
        // One frame lets the new components start before the first input arrives.
        Host.StepFrame();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Turns a world point into pixels: half of 540 x 960 is (270, 480), and a unit is 960 / 9.6 =
    /// 100 pixels. World (2, 2) becomes (470, 680).
    /// </summary>
    static Vector2 Screen(float worldX, float worldY) => new(270f + worldX * 100f, 480f + worldY * 100f);

    /// <summary>
    /// Makes a one-unit square around the given point. The layer and the sorting order matter only
    /// where squares overlap.
    /// </summary>
    FingerEventObjectTrigger Touchable(string name, float x, float y, int layer = 0, int order = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent<SpriteRenderer>().SortingOrder = order;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var trigger = obj.AddComponent<FingerEventObjectTrigger>();
        trigger.onTap.Add(g => _log.Add($"{name} tap"));
        trigger.onDoubleTap.Add(g => _log.Add($"{name} two-touch tap"));
        trigger.onLongPress.Add(g => _log.Add($"{name} long {g.State}"));
        trigger.onPan.Add(g => _log.Add($"{name} pan {g.State}"));
        return trigger;
    }

    void Tap(Vector2 at)
    {
        Host.Tap(at);
        // The tap is reported while frames run, so the log must not be read before these have
        // passed.
        Host.StepFrames(3);
    }

    /// <summary>
    /// Presses for one frame, holds if asked, moves in four equal steps with a frame each, then
    /// releases at the end point.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, float holdSeconds = 0f)
    {
        Host.PressPointer(from);
        Host.StepFrame();
        if (holdSeconds > 0f)
            Host.StepSeconds(holdSeconds);
        for (int i = 1; i <= 4; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / 4f));
            Host.StepFrame();
        }
        Host.ReleasePointer(to);
        Host.StepFrames(2);
    }

    [Fact]
    public void A_tap_reaches_the_object_under_it_or_else_the_empty_space_event_unless_over_the_ui()
    {
        Touchable("crate", 0f, 0f);
        Tap(Screen(0f, 0f));
        Tap(Screen(2f, 2f));
        Assert.Equal(["crate tap", "empty 470,680"], _log);

        _log.Clear();
        var canvas = SceneObject.CreateWith<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var panel = SceneObject.CreateWith<RectTransform>("Panel", canvas.Transform);
        panel.Layer = 5;
        ((RectTransform)panel.Transform).Stretch();
        panel.AddComponent<UiImage>();
        // Gives the canvas a frame to lay out the stretched panel before it is tapped.
        Host.StepFrame();
        Tap(Screen(2f, 2f));
        // The panel silences only the empty-space event: the tap on the crate beneath it still
        // gets through.
        Tap(Screen(0f, 0f));
        Assert.Equal(["crate tap"], _log);
    }

    [Fact]
    public void Overlapping_objects_give_the_tap_to_the_topmost_unless_the_layer_hook_prefers_another()
    {
        Touchable("low", 0f, 0f, layer: 9, order: 0);
        // This square covers x from -0.3 to 0.7 and the other -0.5 to 0.5, so a tap at 0.1 hits
        // both. Order 5 wins first; then the hook prefers layer 9 to 3.
        Touchable("high", 0.2f, 0f, layer: 3, order: 5);
        Tap(Screen(0.1f, 0f));
        _raycaster.IsHigherLayerFunc = (a, b) => a > b;
        Tap(Screen(0.1f, 0f));
        Assert.Equal(["high tap", "low tap"], _log);
    }

    [Fact]
    public void A_long_press_is_told_to_the_object_it_began_on_and_its_end_only_there()
    {
        Touchable("a", 0f, 0f);
        // Its left edge is at 0.1, close to the press at 0 but not under it, so it must hear
        // nothing.
        Touchable("b", 0.6f, 0f);
        Host.PressPointer(Screen(0f, 0f));
        Host.StepSeconds(0.5f);
        Host.ReleasePointer(Screen(0f, 0f));
        Host.StepFrames(2);
        Assert.Equal(["a long Began", "a long Ended"], _log);
    }

    [Fact]
    public void A_drag_stays_with_the_object_it_began_on_and_one_from_empty_space_reaches_nothing()
    {
        Touchable("a", 0f, 0f);
        // Ends 1.5 units beyond the object's edge, so the later events can only come from the
        // object the drag began on.
        Drag(Screen(0f, 0f), Screen(2f, 0f));
        Assert.Equal("a pan Began", _log[0]);
        Assert.Equal("a pan Ended", _log[^1]);
        Assert.All(_log, l => Assert.StartsWith("a pan", l));

        _log.Clear();
        // The second of the four steps lands at x = 0, right on the object, which must still stay
        // silent.
        Drag(Screen(-2f, 0f), Screen(2f, 0f));
        Assert.Empty(_log);
    }

    [Fact]
    public void Two_touches_landing_together_are_a_two_touch_tap()
    {
        Touchable("a", 0f, 0f);
        var touches = new List<Engine.Input.Touch>();
        // The source hands out this same list on each read, so editing it between frames plays the
        // part of the fingers.
        Host.GetService<GestureHost>().TouchSource = () => touches;
        // Both touches begin in one frame, 40 pixels apart and inside the object's square.
        touches.AddRange([new(0, Engine.Input.TouchPhase.Began, Screen(-0.2f, 0f), default, default), new(1, Engine.Input.TouchPhase.Began, Screen(0.2f, 0f), default, default)]);
        Host.StepFrame();
        touches[0] = touches[0] with { Phase = Engine.Input.TouchPhase.Ended };
        touches[1] = touches[1] with { Phase = Engine.Input.TouchPhase.Ended };
        Host.StepFrame();
        // The ended touches must leave the list, or the next frame would read them as ending
        // again.
        touches.Clear();
        Host.StepFrame();
        Assert.Equal(["a two-touch tap"], _log);
    }
}
