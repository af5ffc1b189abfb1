using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

/// What a camera does to its viewport before drawing; overlay cameras never clear.
public enum CameraClearFlags
{
    SolidColor,
    Nothing,
}

/// A base camera draws on its own; an overlay camera draws only as part of a base camera's <see cref="Camera.Stack"/>.
public enum CameraRenderType
{
    Base,
    Overlay,
}

/// An orthographic camera looking down +z at its object's x and y (its rotation is not used). Base cameras draw
/// in ascending <see cref="Depth"/> (ties in the order they were activated); right after each base camera the
/// overlay cameras of its <see cref="Stack"/> draw, in list order, over it. A camera draws the renderers whose
/// object's layer is in <see cref="CullingMask"/> and whose bounds meet its view.
/// Screen points are pixels with the origin at the bottom left of the window and y up; viewport points are 0..1
/// over the camera's <see cref="Viewport"/>; the z of a screen point is the distance in front of the camera.
public sealed partial class Camera : Component
{
    GameHost? _host;

    public const int Everything = ~0;

    /// Half the height of the view in world units.
    public float OrthographicSize
    {
        get;
        set => field = MathF.Max(1e-4f, value);
    } = 5f;

    public float Depth { get; set; }

    /// Layers drawn: bit n for layer n.
    public int CullingMask { get; set; } = Everything;

    /// The part of the window drawn into, normalised (0,0 bottom left .. 1,1).
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.09f, 0.11f, 0.16f);

    public CameraRenderType RenderType { get; set; } = CameraRenderType.Base;

    /// Overlay cameras drawn right after this base camera, in order. Base cameras in the list are skipped.
    public List<Camera> Stack { get; } = [];

    /// The first base camera in draw order of the current host; null when there is none.
    public static Camera? Main => GameHost.CurrentOrNull?.FindService<RenderWorld>()?.MainCamera;

    /// True when <paramref name="layer"/> is in <see cref="CullingMask"/>.
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    internal int ActivationOrder { get; set; }

    GameHost Host => _host ?? GameHost.Current;

    /// Width and height of the window in pixels.
    public Vector2 ScreenSize => new(Host.Window.Width, Host.Window.Height);

    /// The camera's viewport in window pixels.
    public Rect PixelRect
    {
        get
        {
            var s = ScreenSize;
            return new Rect(Viewport.X * s.X, Viewport.Y * s.Y, Viewport.Width * s.X, Viewport.Height * s.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0f ? 1f : r.Width / r.Height;
        }
    }

    /// The world rectangle the camera sees.
    public Rect WorldView
    {
        get
        {
            var p = Transform.Position;
            float h = OrthographicSize, w = h * Aspect;
            return new Rect(p.X - w, p.Y - h, w * 2f, h * 2f);
        }
    }

    protected override void OnActivate()
    {
        _host = GameHost.CurrentOrNull;
        _host?.GetService<RenderWorld>().AddCamera(this);
    }

    protected override void OnDeactivate() => _host?.FindService<RenderWorld>()?.RemoveCamera(this);

    /// The last frame's pixels inside this camera's viewport; null (with an error line) without a window.
    public Image? Capture()
    {
        var frame = Host.Renderer.CaptureFrame();
        if (frame is null)
            return null;
        var r = PixelRect;
        return frame.Crop((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
    }
}
