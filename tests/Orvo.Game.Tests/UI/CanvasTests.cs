/*
 * Checks what canvases share through UICanvas's static members: a wanted reference resolution, a
 * wanted camera and the orientation event. NewCanvas builds a registered canvas, and the tests
 * then change the shared value or resize the window and look at every canvas they made.
 * AutoSetUiCamera, which does the camera part for a single canvas, is tested on canvases that have
 * no UICanvas.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    readonly UiHost _ui = new();
    readonly StubCamera _rootCamera = new();

    /// <summary>
    /// The camera is in place before any canvas exists, because canvases without one take it as
    /// they come up.
    /// </summary>
    public CanvasTests() => _ui.Root.UICamera = _rootCamera;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds the canvas while inactive, so that the reference resolution and the safe area are set
    /// before it first goes active. The scaler's resolution must also be set before UICanvas is
    /// added, as the newest canvas decides the wanted value.
    /// </summary>
    static (UICanvas Registry, Canvas Canvas, CanvasScaler Scaler) NewCanvas(string name, Vector2 reference, RectTransform? safeArea = null)
    {
        var obj = SceneObject.CreateWith<RectTransform>(name);
        obj.SetActive(false);
        var canvas = obj.AddComponent<Canvas>();
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = reference;
        var registry = obj.AddComponent<UICanvas>();
        if (safeArea is not null)
        {
            safeArea.SetParent(obj.Transform, false);
            registry._safeArea = safeArea;
        }
        obj.SetActive(true);
        return (registry, canvas, scaler);
    }

    [Fact]
    public void Each_new_canvas_makes_its_scaler_the_wanted_resolution_and_setting_one_for_all_reaches_every_scaler()
    {
        var a = NewCanvas("A", new Vector2(1080f, 1920f));
        var b = NewCanvas("B", new Vector2(800f, 600f));
        Assert.Equal(new Vector2(800f, 600f), UICanvas.GetReferenceResolution());
        // Making B moves only the shared value to 800 by 600, and A's scaler keeps what it had.
        Assert.Equal(new Vector2(1080f, 1920f), a.Scaler.ReferenceResolution);

        // Asking again for the wanted value touches nothing, even a scaler that drifted from it.
        b.Scaler.ReferenceResolution = new Vector2(1f, 1f);
        UICanvas.SetAllReferenceResolutions(new Vector2(800f, 600f));
        Assert.Equal(new Vector2(1f, 1f), b.Scaler.ReferenceResolution);

        // A value that differs from the wanted one is written to both scalers, including the
        // drifted one.
        UICanvas.SetAllReferenceResolutions(new Vector2(1920f, 1080f));
        Assert.Equal(new Vector2(1920f, 1080f), a.Scaler.ReferenceResolution);
        Assert.Equal(new Vector2(1920f, 1080f), b.Scaler.ReferenceResolution);
    }

    [Fact]
    public void Canvases_without_a_camera_get_the_wanted_one_and_asking_for_it_again_changes_nothing()
    {
        var a = NewCanvas("A", new Vector2(1080f, 1920f));
        var own = new StubCamera();
        var b = NewCanvas("B", new Vector2(1080f, 1920f));
        // B was given the root camera when it came up, so its own camera is set afterwards.
        b.Canvas.WorldCamera = own;
        Assert.Same(_rootCamera, a.Canvas.WorldCamera);

        a.Canvas.WorldCamera = null;
        // The root camera is already the wanted one, so the call returns without filling A's empty
        // slot.
        UICanvas.SetAllCanvasCamera(_rootCamera);
        Assert.Null(a.Canvas.WorldCamera);

        var other = new StubCamera();
        UICanvas.SetAllCanvasCamera(other);
        Assert.Same(other, a.Canvas.WorldCamera);
        // A new wanted camera goes only to canvases that have none, so B keeps its own.
        Assert.Same(own, b.Canvas.WorldCamera);
    }

    [Fact]
    public void Turning_the_screen_raises_the_orientation_event_once_and_fits_the_safe_area_on_every_canvas()
    {
        var areaA = (RectTransform)SceneObject.CreateWith<RectTransform>("SafeA").Transform;
        var areaB = (RectTransform)SceneObject.CreateWith<RectTransform>("SafeB").Transform;
        (areaA.AnchorMin, areaA.AnchorMax) = (new Vector2(0.2f), new Vector2(0.8f));
        NewCanvas("A", new Vector2(1080f, 1920f), areaA);
        NewCanvas("B", new Vector2(1080f, 1920f), areaB);
        _ui.Host.StepFrame();
        Assert.Equal((Vector2.Zero, Vector2.One), (areaA.AnchorMin, areaA.AnchorMax));

        int turns = 0;
        void OnTurn() => turns++;
        UICanvas.onOrientationChange.AddListener(OnTurn);
        try
        {
            // A frame before the turn, with the listener already attached, so an event raised
            // without a turn would push the count past 1.
            _ui.Host.StepFrame();
            (areaB.AnchorMin, areaB.AnchorMax) = (new Vector2(0.3f), new Vector2(0.6f));
            _ui.Host.HeadlessWindow.Resize(1920, 1080);
            // Three frames after the resize show that the event is raised for the change and not
            // again on each frame in landscape.
            _ui.Host.StepFrames(3);
            Assert.Equal(1, turns);
            Assert.Equal((Vector2.Zero, Vector2.One), (areaB.AnchorMin, areaB.AnchorMax));
        }
        finally
        {
            // The event is static and outlives the test's host, so a listener left behind would go
            // on counting in other tests.
            UICanvas.onOrientationChange.RemoveListener(OnTurn);
        }
    }

    /// <summary>
    /// Returns points unchanged, since the tests only compare which camera instance a canvas holds.
    /// </summary>
    sealed class StubCamera : IUiCamera
    {
        public Vector3 WorldToScreenPoint(Vector3 world) => world;

        public Vector3 ScreenToWorldPoint(Vector3 screen) => screen;
    }

    [Fact]
    public void A_canvas_without_a_camera_is_given_the_ui_camera_again_whenever_it_loses_it()
    {
        var own = new StubCamera();
        var bare = new SceneObject("Bare").AddComponent<Canvas>();
        bare.SceneObject.AddComponent<AutoSetUiCamera>();
        var owned = new SceneObject("Owned").AddComponent<Canvas>();
        owned.WorldCamera = own;
        owned.SceneObject.AddComponent<AutoSetUiCamera>();
        // Checked without a frame, so AutoSetUiCamera must fill the empty slot when it is added.
        Assert.Same(_rootCamera, bare.WorldCamera);
        Assert.Same(own, owned.WorldCamera);
        bare.WorldCamera = null;
        // Once the camera is lost again it takes a frame to come back, as the component looks
        // again while it runs.
        _ui.Host.StepFrame();
        Assert.Same(_rootCamera, bare.WorldCamera);
    }
}
