using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Game.UI.Widgets;

/// Keeps a UI element over a moving world object seen by a camera. It places the element only when the target,
/// the target's position or the camera moved.
public sealed class UIFollowTarget : Component
{
    const float Epsilon = 9.9999994e-11f;

    public Camera _cam = null!;
    public Transform? target;
    public Canvas? canvas;
    public Vector3 offset;
    public Vector3 oldTargetPos = new(-10000f, 0f, 0f);
    public float oldCameraSize;
    public Vector3 oldCameraPos;
    [NonSerialized] public Transform? oldTarget;

    /// The canvas's render mode; world space without a canvas.
    public RenderMode CanvasRenderMode => canvas?.RenderMode ?? RenderMode.WorldSpace;

    /// How many times the element was placed (a still scene places it once).
    public int Placements { get; private set; }

    protected override void OnBegin() => canvas ??= SceneObject.GetComponentInParent<Canvas>();

    protected override void Tick() => Place();

    protected override void OnDeactivate() => oldTarget = null;

    public void SetFollowTarget(Transform? newTarget)
    {
        target = newTarget;
        Place();
    }

    /// Stops following; the element stays where it is.
    public void ForgetTarget() => target = null;

    /// The point of <paramref name="canvas"/>, from its centre in its own units, that covers a world position.
    public static Vector3 GetScreenPosition(Canvas canvas, Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        float screenW = Application.ScreenWidth, screenH = Application.ScreenHeight;
        var size = canvas.RectTransform.Rect.Size;
        return new Vector3(size.X * s.X / screenW - size.X * 0.5f, size.Y * s.Y / screenH - size.Y * 0.5f, 0f);
    }

    void Place()
    {
        if (target is null || canvas is null)
            return;
        var targetPos = target.Position;
        var camPos = _cam.Transform.Position;
        if (target == oldTarget && Vector3.DistanceSquared(targetPos, oldTargetPos) < Epsilon
            && _cam.OrthographicSize == oldCameraSize && Vector3.DistanceSquared(camPos, oldCameraPos) < Epsilon)
            return;
        (oldTarget, oldTargetPos, oldCameraSize, oldCameraPos) = (target, targetPos, _cam.OrthographicSize, camPos);
        Placements++;
        var p = targetPos + offset;
        switch (CanvasRenderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
                Transform.Position = _cam.WorldToScreenPoint(p);
                break;
            case RenderMode.ScreenSpaceCamera:
                var local = GetScreenPosition(canvas, _cam, p);
                Transform.LocalPosition = local with { Z = 0f };
                break;
            default:
                Transform.Position = p;
                break;
        }
    }
}
