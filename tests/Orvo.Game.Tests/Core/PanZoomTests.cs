/*
 * Drives the pan and zoom component through simulated pointer and scroll input and checks the
 * camera and the events raised. The constructor builds an event system, a 40 x 40 move area and a
 * camera of size 3, then runs one frame so that each test starts from a live component. Drag and
 * zoom events go into one text log, which shows their order, number and amounts. With the 540 x
 * 960 screen the view's half height is 3 and its half width 3 * 0.5625 = 1.6875, and the position
 * checks rest on these figures.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Input;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tests.Core;

/// A 540 x 960 screen of 258 dpi, so the pan factor is 0.015 world units a pixel and a pinch step 3 sizes a unit.
public sealed class PanZoomTests : IDisposable
{
    readonly TestGame _game = new();
    readonly Camera _cam;
    readonly VxPanZoom _panZoom;
    readonly ScreenBounding _area;
    readonly List<string> _log = [];

    HeadlessHost Host => _game.Host;

    public PanZoomTests() : this(258f) { }

    /// <summary>
    /// The density is a parameter so that a test can build a second set-up with another value;
    /// xUnit itself uses the public constructor.
    /// </summary>
    PanZoomTests(float dpi)
    {
        Host.HeadlessWindow.ReportedDpi = dpi;
        Host.LoadEmptyScene();
        new SceneObject("Hub").AddComponent<FingerEventSystem>();
        _area = new SceneObject("Area").AddComponent<ScreenBounding>();
        _area.roomSize = new Vector2(40f, 40f);
        var camObj = new SceneObject("Cam");
        // The object stays inactive until the camera size, move area and handlers are set, so
        // whatever the component does on activation already finds them.
        camObj.SetActive(false);
        _cam = camObj.AddComponent<Camera>();
        _cam.OrthographicSize = 3f;
        _panZoom = camObj.AddComponent<VxPanZoom>();
        _panZoom._moveArea = _area;
        _panZoom._autoFixZoomMax = false;
        _panZoom.OnZoomEvent += i => _log.Add($"zoom {i:0.00}");
        _panZoom.OnDragEvent += (x, y) => _log.Add($"drag {x:0.000},{y:0.000}");
        camObj.SetActive(true);
        Host.StepFrame();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each move gets its own frame, so a drag of n steps can raise up to n events. The two frames
    /// after the release let the gesture end before the next one starts.
    /// </summary>
    void Drag(Vector2 from, Vector2 step, int steps)
    {
        Host.PressPointer(from);
        Host.StepFrame();
        for (int i = 1; i <= steps; i++)
        {
            Host.MovePointer(from + step * i);
            Host.StepFrame();
        }
        Host.ReleasePointer(from + step * steps);
        Host.StepFrames(2);
    }

    [Fact]
    public void The_view_follows_the_finger_and_a_tiny_pan_moves_nothing()
    {
        Drag(new Vector2(270f, 480f), new Vector2(25f, 0f), 4);
        // A step of 25 pixels is 25 * 0.015 = 0.375 units. Four of them move the camera 1.5 units
        // against the finger, so the view seems to stick to it.
        Assert.Equal(-1.5f, _cam.Transform.Position.X, 3);
        Assert.Equal(["drag 0.375,0.000", "drag 0.375,0.000", "drag 0.375,0.000", "drag 0.375,0.000"], _log);

        _log.Clear();
        Drag(new Vector2(270f, 480f), new Vector2(0f, 14f), 1);
        // Half a pixel a frame is 0.0075 units: only the step that starts the pan (past its threshold) moves.
        Drag(new Vector2(270f, 480f), new Vector2(0.5f, 0f), 40);
        // The first drag is 14 * 0.015 = 0.21. In the second, the step that starts the pan reports
        // all travel since the press, 13 pixels or 0.195, and the later half-pixel steps are
        // dropped.
        Assert.Equal(["drag 0.000,0.210", "drag 0.195,0.000"], _log);
    }

    [Fact]
    public void A_pinch_beyond_the_limits_stops_at_them_and_reports_what_was_asked()
    {
        Host.Scroll(5f);
        Host.StepFrames(2);
        Assert.Equal(2f, _cam.OrthographicSize);
        Host.Scroll(-12f);
        Host.StepFrames(2);
        Assert.Equal(4f, _cam.OrthographicSize);
        // The size really moves by 1 and then by 2, so the events carry the request before it is
        // cut to the range 2 to 4.
        Assert.Equal(["zoom 3.03", "zoom -2.44"], _log);
        // The pan factor grows with the camera size: at size 4 it is 0.02 instead of 0.015.
        Assert.Equal(0.015f * 4f / 3f, _panZoom._panSmooth, 5);
    }

    [Fact]
    public void Nothing_pans_or_zooms_while_the_pointer_is_over_the_ui()
    {
        var canvas = SceneObject.CreateWith<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var panel = SceneObject.CreateWith<RectTransform>("Panel", canvas.Transform);
        panel.Layer = 5;
        ((RectTransform)panel.Transform).Stretch();
        // The stretched panel needs an image for the raycaster to hit; with it, the pointer is
        // over the UI anywhere on the screen.
        panel.AddComponent<UiImage>();
        Host.StepFrame();
        Drag(new Vector2(270f, 480f), new Vector2(25f, 0f), 4);
        Host.Scroll(3f);
        Host.StepFrames(2);
        Assert.Empty(_log);
        Assert.Equal((0f, 3f), (_cam.Transform.Position.X, _cam.OrthographicSize));
    }

    [Fact]
    public void A_move_area_narrower_than_the_view_stays_in_view_with_the_slack_to_move_and_z_goes_to_0()
    {
        _area.roomSize = new Vector2(2f, 2f);
        _cam.Transform.Position = new Vector3(5f, -5f, -10f);
        _panZoom.ConstrainToMoveArea(_cam);
        // The area's half size is 1, so the slack is 1.6875 - 1 = 0.6875 across and 3 - 1 = 2 up
        // and down. A position inside the slack is kept, apart from z.
        Assert.Equal(new Vector3(0.6875f, -2f, 0f), _cam.Transform.Position);
        _cam.Transform.Position = new Vector3(0.3f, 1f, -10f);
        _panZoom.ConstrainToMoveArea(_cam);
        Assert.Equal(new Vector3(0.3f, 1f, 0f), _cam.Transform.Position);
        // The variant that returns a position keeps the z it is given, and does not move the
        // camera.
        Assert.Equal(new Vector3(0.6875f, 2f, -4f), _panZoom.GetPositionConstrainToMoveArea(_cam, new Vector3(9f, 9f, -4f)));
    }

    [Fact]
    public void Flying_to_a_point_moves_at_once_or_by_tween_unless_it_is_within_the_offset()
    {
        // The target is 1.5 units away, inside the offset of 2, so the camera stays put.
        _panZoom.FlyTo(new Vector3(1.5f, 0f, 0f), false, 0.5f, 2f);
        Assert.Equal(Vector3.Zero, _cam.Transform.Position);
        _panZoom.FlyTo(new Vector3(1.5f, 0f, 0f), false, 0.5f, 0f);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), _cam.Transform.Position);
        _panZoom.FlyTo(new Vector3(100f, 3f, 0f), true, 0.5f, 0f);
        Host.StepSeconds(0.6f);
        // The target is held inside the move area: x stops where the view's edge meets the area's
        // edge, 20 - 1.6875 = 18.3125, and y = 3 is within reach.
        Assert.Equal(new Vector3(20f - 3f * 0.5625f, 3f, 0f), _cam.Transform.Position);

        _panZoom.ZoomSmooth(3f, 9f, 1f, () => _log.Add("zoomed"));
        Host.StepSeconds(0.5f);
        Assert.Equal(6f, _cam.OrthographicSize, 1);
        Host.StepSeconds(0.6f);
        // A scripted zoom may go past the limit of 4 that stops a pinch.
        Assert.Equal((9f, "zoomed"), (_cam.OrthographicSize, _log[^1]));
    }

    [Fact]
    public void A_follow_lock_keeps_the_camera_on_its_target_while_it_has_one()
    {
        var follow = new SceneObject("Follow").AddComponent<ZephynLockCameraFollowTransform>();
        var target = new SceneObject("Target");
        follow.PanZoom = _panZoom;
        follow.Offset = new Vector3(0f, 1f, 0f);
        follow.Target = target.Transform;
        target.Transform.Position = new Vector3(4f, 2f, 0f);
        Host.StepFrame();
        Assert.Equal(new Vector3(4f, 3f, 0f), _cam.Transform.Position);
        follow.Target = null;
        // Clearing the target disables the component at once, with no frame in between.
        Assert.False(follow.Enabled);
    }

    [Fact]
    public void A_screen_without_a_density_pans_and_pinches_nothing()
    {
        using var flat = new PanZoomTests(0f);
        flat.Drag(new Vector2(270f, 480f), new Vector2(25f, 0f), 4);
        flat.Host.Scroll(3f);
        flat.Host.StepFrames(2);
        Assert.Empty(flat._log);
        Assert.Equal(0f, flat._panZoom._panSmooth);
    }
}
