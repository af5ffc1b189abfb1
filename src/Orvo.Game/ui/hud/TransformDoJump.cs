/*
 * Plays one jump at a time, set up through its fields and started by activation or by a call to
 * Play. The parameterless Play reads the two transforms and passes their positions on; the other
 * converts the end point, places the object and starts the tween. _tweener holds the running jump,
 * which a new Play or a deactivation kills.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.UI.Hud;

/// A jump configured on the object: from one object or point to another, converting the end point between the
/// world seen by the main camera and the UI seen by the UI camera.
public sealed class TransformDoJump : Component
{
    public enum DoJumpType
    {
        UIToUI = 0,
        RealToReal = 1,
        UIToReal = 2,
        RealToUI = 3,
    }

    public DoJumpType Type;
    public Transform FromTrans = null!;
    public Transform ToTrans = null!;
    public Vector3 Offset;
    public float Duration;
    public float Delay;
    public float _jumpPower = 1f;
    public int _jumpNumber = 1;
    public Ease _jumpEase = Ease.Linear;
    public bool _autoPlay;
    public bool _inactiveAfterPlay = true;

    /// The main camera of the world, for conversions to and from the UI.
    [NonSerialized] public IUiCamera? MainCamera;
    [NonSerialized] public UiEvent OnComplete = new();
    [NonSerialized] TweenHandle _tweener;

    protected override void OnActivate()
    {
        if (_autoPlay)
            Play();
    }

    protected override void OnDeactivate() => KillJump();

    public void Play()
    {
        // Without an end object nothing is played; with one, FromTrans must be set too.
        if (ToTrans is not null)
            Play(FromTrans.Position, ToTrans.Position);
    }

    public void Play(Vector3 fromPos, Vector3 toPos)
    {
        KillJump();
        SceneObject.SetActive(true);
        // The offset is added before the conversion, so it is measured in the space of the end
        // point as given.
        var end = toPos + Offset;
        var ui = UIManager.Instance?.UICamera;
        // Both conversions go through screen coordinates: one camera projects the point and the
        // other turns it back into its own world. If either camera is missing, or the type stays
        // within one space, the end point is used unchanged. The start point is not converted.
        end = Type switch
        {
            DoJumpType.RealToUI when ui is not null && MainCamera is not null => MainCamera.ScreenToWorldPoint(ui.WorldToScreenPoint(end)),
            DoJumpType.UIToReal when ui is not null && MainCamera is not null => ui.ScreenToWorldPoint(MainCamera.WorldToScreenPoint(end)),
            _ => end,
        };
        Transform.Position = fromPos;
        // On an object without a RectTransform the call ends here: it has been moved to the start,
        // but no jump runs and OnComplete isn't raised.
        if (Transform is not RectTransform rt)
            return;
        _tweener = Tween.Jump(rt, static r => r.Position, static (r, v) => r.Position = v, end, _jumpPower, _jumpNumber, Duration)
            .SetDelay(Delay).SetEase(_jumpEase)
            .OnComplete(() =>
            {
                // Cleared first, because switching the object off runs KillJump through
                // OnDeactivate, which should then find no jump to kill.
                _tweener = default;
                if (_inactiveAfterPlay)
                    SceneObject.SetActive(false);
                // Raised last, so a listener that starts another jump doesn't have the object
                // switched off under it.
                OnComplete.Invoke();
            });
    }

    void KillJump()
    {
        if (_tweener.IsActive)
            _tweener.Kill();
        _tweener = default;
    }
}
