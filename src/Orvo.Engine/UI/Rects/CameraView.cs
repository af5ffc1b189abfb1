using Orvo.Engine.Rendering;

namespace Orvo.Engine.UI.Rects;

/// An engine camera as the UI sees it.
public sealed class CameraView(Camera camera) : IUiCamera
{
    public Camera Camera { get; } = camera;

    public Vector3 WorldToScreenPoint(Vector3 world) => Camera.WorldToScreenPoint(world);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => Camera.ScreenToWorldPoint(screen);
}
