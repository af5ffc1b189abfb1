using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Canvases;

public enum RenderMode
{
    /// Drawn over everything in screen pixels; its world space is the screen.
    ScreenSpaceOverlay,
    /// Fills the screen on a plane in front of <see cref="Canvas.WorldCamera"/>.
    ScreenSpaceCamera,
    /// A rectangle placed in the world like any object, seen through <see cref="Canvas.WorldCamera"/>.
    WorldSpace,
}

/// The root of a tree of UI rectangles that is laid out and drawn together. A root canvas in a screen mode
/// drives its own rectangle to cover the screen at <see cref="ScaleFactor"/>; a canvas under another canvas is
/// drawn as part of its root. The canvas must sit on an object made with a <see cref="RectTransform"/>.
public sealed class Canvas : Component
{
    [SerializeField]
    RenderMode _renderMode;
    [NonSerialized] internal readonly List<UiNode> Nodes = [];

    // The layout controllers of the subtree, found by the same walk as the nodes and kept with them.
    [NonSerialized] internal readonly List<ILayoutController> Controllers = [];

    // Set when anything in the subtree turns on or off, moves in the hierarchy or gains or loses a component:
    // the node list and the controllers are walked again at the next layout, and kept until then.
    [NonSerialized] internal bool NodesStale = true;
    [SerializeField] int _sortingOrder;
    [SerializeField]
    float _scaleFactor = 1f;

    public RenderMode RenderMode
    {
        get => _renderMode;
        set => _renderMode = value;
    }

    /// The camera of camera and world canvases; a camera canvas without one behaves as an overlay.
    [field: SerializeField]
    public IUiCamera? WorldCamera { get; set; }

    /// Gives the canvas an engine camera (null: none).
    public void SetCamera(Rendering.Camera? camera) => WorldCamera = camera is null ? null : new CameraView(camera);

    /// Distance in front of the camera at which a camera canvas sits.
    [field: SerializeField]
    public float PlaneDistance { get; set; } = 100f;

    /// Root canvases draw in increasing order (overlays above the others) and receive input in the reverse order.
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// Screen pixels per canvas unit; set by a <see cref="CanvasScaler"/> when there is one.
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"Canvas '{Name}' needs an object made with a RectTransform");

    /// The nearest canvas above this one, or this one.
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c is not null)
                    root = c;
            }
            return root;
        }
    }

    public bool IsRootCanvas => RootCanvas == this;

    /// The camera input and drawing go through: none for overlays.
    public IUiCamera? EventCamera => RootCanvas is { } root && root._renderMode != RenderMode.ScreenSpaceOverlay ? root.WorldCamera : null;

    /// The screen area this canvas covers, in pixels.
    public Rect PixelRect
    {
        get
        {
            var root = RootCanvas;
            if (root._renderMode == RenderMode.WorldSpace)
                return UiGeometry.ScreenRect(root.RectTransform, root.WorldCamera);
            var window = GameHost.Current.Window;
            return new Rect(0, 0, window.Width, window.Height);
        }
    }

    protected override void OnActivate() => GameHost.CurrentOrNull?.GetService<UiSystem>().Register(this);

    protected override void OnDeactivate() => GameHost.CurrentOrNull?.FindService<UiSystem>()?.Unregister(this);

    /// Fits a root screen canvas's rectangle to the screen; runs in the UI's layout pass and at registration.
    internal void DriveRootRect(int screenWidth, int screenHeight)
    {
        if (_renderMode == RenderMode.WorldSpace || !IsRootCanvas)
            return;
        GetComponent<CanvasScaler>()?.Apply(this, screenWidth, screenHeight);
        var rt = RectTransform;
        float s = _scaleFactor;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(screenWidth / s, screenHeight / s);
        var camera = _renderMode == RenderMode.ScreenSpaceCamera ? WorldCamera : null;
        if (camera is null)
        {
            rt.AnchoredPosition3D = new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, 0f);
            SetScale(rt, new Vector3(s, s, 1f));
            return;
        }
        var centre = camera.ScreenToWorldPoint(new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, PlaneDistance));
        var right = camera.ScreenToWorldPoint(new Vector3(screenWidth * 0.5f + 1f, screenHeight * 0.5f, PlaneDistance));
        float unitsPerPixel = Vector3.Distance(centre, right);
        rt.AnchoredPosition3D = centre;
        SetScale(rt, new Vector3(unitsPerPixel * s, unitsPerPixel * s, unitsPerPixel * s));
    }

    static void SetScale(RectTransform rt, Vector3 scale)
    {
        if (rt.LocalScale != scale)
            rt.LocalScale = scale;
    }
}
