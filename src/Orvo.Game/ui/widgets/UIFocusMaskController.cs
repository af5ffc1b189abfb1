/*
 * Runs a focus mask as two awaitable animations, Show and Hide, that replace one another. Each
 * begins with Renew, which cancels the previous call's wait and stores a new token source, and
 * ends in Release, which clears the field only if that source is still current. IsBusy reads the
 * same field. Scaling is done by a tween on _rTrans, and the wait beside it makes the task last as
 * long as the movement.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Utils;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.UI.Widgets;

/// Draws attention to one spot: a mask with a circular or rectangular opening moves to a screen point and scales
/// to the asked size; hiding widens it until the masked area leaves the screen. Each call cancels the one before.
public sealed class UIFocusMaskController : ManualSingletonMono<UIFocusMaskController>
{
    public enum Shape
    {
        /// <summary>
        /// The values are indexes into _lstTglShapes, so the list must follow this order.
        /// </summary>
        Circle = 0,
        Rectangle = 1,
    }

    public sealed record Param(Vector2 ScreenPoint, Vector2 Scale, Shape Shape);

    const float HiddenScale = 200f;

    public RectTransform? _rTrans;
    public List<VxToggle> _lstTglShapes = [];
    public float _durSecond = 0.3f;

    [NonSerialized] CancellationTokenSource? _cancelSource;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only the registered instance hides itself at creation; Show activates the object again.
        if (IsRegisteredInstance)
            SceneObject.SetActive(false);
    }

    /// <summary>
    /// Cancellation and errors are caught here, so the returned task completes normally even if a
    /// newer call cut this one short.
    /// </summary>
    public async Task Show(Param p, float delay)
    {
        var source = Renew();
        try
        {
            // Seconds become whole milliseconds, so 0.25 waits 250; zero or less skips the wait.
            if (delay > 0f)
                await Async.Delay((int)(delay * 1000f), source.Token);
            if (_rTrans is null)
                return;
            // Cancelling the token ends only the wait, not a running tween, so the old one must be
            // killed or two would write the scale at once.
            Tween.Kill(_rTrans);
            if ((int)p.Shape >= 0 && (int)p.Shape < _lstTglShapes.Count)
                _lstTglShapes[(int)p.Shape].Show();
            _rTrans.AnchoredPosition = ToLocal(_rTrans, p.ScreenPoint);
            SceneObject.SetActive(true);
            Tween.To(_rTrans, static r => r.LocalScale, static (r, v) => r.LocalScale = v, new Vector3(p.Scale.X, p.Scale.Y, 0f), _durSecond);
            await Async.Delay((int)(_durSecond * 1000f), source.Token);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception(e, "[UIFocusMaskController] Show");
        }
        finally
        {
            Release(source);
        }
    }

    public async Task Hide()
    {
        var source = Renew();
        try
        {
            if (_rTrans is null)
                return;
            Tween.Kill(_rTrans);
            Tween.To(_rTrans, static r => r.LocalScale, static (r, v) => r.LocalScale = v, new Vector3(HiddenScale, HiddenScale, 0f), _durSecond);
            await Async.Delay((int)(_durSecond * 1000f), source.Token);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception(e, "[UIFocusMaskController] Hide");
        }
        finally
        {
            Release(source);
        }
    }

    CancellationTokenSource Renew()
    {
        // The old source is only cancelled here; the call that owns it disposes it in Release.
        _cancelSource?.Cancel();
        _cancelSource = new CancellationTokenSource();
        return _cancelSource;
    }

    // A call that was cancelled by a newer one must not forget the newer one's source.
    void Release(CancellationTokenSource source)
    {
        if (ReferenceEquals(_cancelSource, source))
            _cancelSource = null;
        source.Dispose();
    }

    /// Whether a show or hide is in progress.
    public bool IsBusy => _cancelSource is not null;

    /// <summary>
    /// Converts a screen point to an anchored position by subtracting the anchor's place in the
    /// parent. With a parent rectangle starting at -540 and 1080 wide, a local x of 100 stays 100
    /// for an anchor of 0.5 and becomes 640 for an anchor of 0. Without a camera the screen point
    /// is taken as the world point.
    /// </summary>
    static Vector2 ToLocal(RectTransform rt, Vector2 screen)
    {
        if (rt.Parent is not RectTransform parent)
            return screen;
        var camera = UIManager.Instance?.UICamera;
        var world = camera?.ScreenToWorldPoint(new Vector3(screen, 0f)) ?? new Vector3(screen, 0f);
        var local = parent.WorldToLocal(world);
        var anchor = new Vector2(
            parent.Rect.X + parent.Rect.Width * rt.AnchorMin.X,
            parent.Rect.Y + parent.Rect.Height * rt.AnchorMin.Y);
        return local - anchor;
    }
}
