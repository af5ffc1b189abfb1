/*
 * Plays a jump of a rectangle and completes once its time has passed. The overload taking objects
 * first maps both positions through OnPlane onto the plane the rectangle lies in, then calls the
 * point overload. That one activates the object, places it, starts the tween and waits.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Hud;

/// Jumps a UI rectangle from one point to another on the game clock and lets the caller await the landing.
public sealed class RectTransformDoJump : Component
{
    public IUiCamera? _cam;
    public RectTransform _rTrans = null!;

    public IUiCamera? Cam
    {
        get => _cam;
        set => _cam = value;
    }

    public RectTransform? RTrans => _rTrans;

    /// Between two world points (x and y).
    public async Task PlayAsync(Vector2 from, Vector2 to, float duration = 0.5f, float delay = 0f, int jumpPower = 3, int jumpNumber = 1,
        Ease ease = Ease.Flash, bool inactiveWhenComplete = true)
    {
        SceneObject.SetActive(true);
        var rt = _rTrans;
        rt.Position = new Vector3(from, 0f);
        Tween.Jump(rt, static r => r.Position, static (r, v) => r.Position = v, new Vector3(to, 0f), jumpPower, jumpNumber, duration)
            .SetDelay(delay).SetEase(ease);
        // The wait is worked out from the times, not from the tween's end: a duration of 0.5 and a
        // delay of 0.25 give 750 ms.
        await Async.Delay((int)((duration + delay) * 1000f));
        if (inactiveWhenComplete)
            SceneObject.SetActive(false);
    }

    /// Between two objects, each seen through its own camera (this component's camera when none is given).
    public Task PlayAsync(Transform from, Transform to, IUiCamera? fromCam = null, IUiCamera? toCam = null, float duration = 0.5f, float delay = 0f,
        int jumpPower = 3, int jumpNumber = 1, Ease ease = Ease.Flash, bool inactiveWhenComplete = true)
    {
        var a = OnPlane(from.Position, fromCam ?? _cam);
        var b = OnPlane(to.Position, toCam ?? _cam);
        return PlayAsync(a, b, duration, delay, jumpPower, jumpNumber, ease, inactiveWhenComplete);
    }

    /// <summary>
    /// Finds where a world point, as seen by its own camera, falls on the rectangle's plane as seen
    /// by _cam. Without a source camera the point is taken as screen coordinates already, and
    /// without _cam the screen x and y are returned.
    /// </summary>
    Vector2 OnPlane(Vector3 world, IUiCamera? cam)
    {
        var screen = cam?.WorldToScreenPoint(world) ?? world;
        if (_cam is null)
            return new Vector2(screen.X, screen.Y);
        var rt = _rTrans;
        var near = _cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        var far = _cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 1f));
        var dir = far - near;
        var normal = rt.Forward;
        float denom = Vector3.Dot(normal, dir);
        // A ray parallel to the plane has no single crossing point, and dividing would blow up, so
        // zero is returned.
        if (MathF.Abs(denom) < 1e-6f)
            return Vector2.Zero;
        // Ray and plane intersection: with near (2, 3, -10), direction (0, 0, 1) and a plane
        // through the origin facing z, the factor is 10 / 1 and the hit is (2, 3, 0).
        var hit = near + dir * (Vector3.Dot(normal, rt.Position - near) / denom);
        return new Vector2(hit.X, hit.Y);
    }
}
