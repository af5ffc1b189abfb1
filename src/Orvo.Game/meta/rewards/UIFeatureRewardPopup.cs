/*
 * Plays the unlock of a feature in stages. OnShowing fills in the feature and shrinks the icon to
 * nothing, OnShown pops it in, Unlock removes the lock and reveals the text, and closing flies the
 * icon to the menu before the popup hides. The stages share _isAnimPlaying, which makes clicks
 * during a running animation do nothing.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Rewards;

/// The feature-unlock ceremony: the icon pops in grey behind a pulsing lock, Unlock shakes the lock off and
/// colours the icon, and on close the icon flies to the feature's button in the menu.
public sealed class UIFeatureRewardPopup : UIPopup
{
    public sealed record Param(ConfigFeatureRewardRecord FeatureReward);

    /// <summary>
    /// The longest tween of the flight is the jump of 0.7 s, so this wait outlasts it by 100 ms.
    /// Lengthening the flight means raising this too.
    /// </summary>
    const int CloseAfterFlightMs = 800;

    public UIFeatureIcon _iconFeature = null!;
    public Image _iconLock = null!;
    public CanvasGroup _otherUICanvas = null!;
    public Text _tmpDesc = null!;
    public SceneObject _fxGlow = null!;
    public SceneObject _fxGlowLoop = null!;
    public UIGrayscaleTint _grayScaleEffect = null!;
    public SceneObject _btnUnlock = null!;

    [NonSerialized] Param? _param;
    [NonSerialized] bool _isAnimPlaying;

    public bool IsAnimPlaying => _isAnimPlaying;

    Transform? Icon => _iconFeature.Transform;

    protected override void OnShowing()
    {
        base.OnShowing();
        Setup();
        if (Icon is { } icon)
        {
            // Tweens left on the icon would go on writing its position and scale after the reset
            // below.
            icon.DoKill();
            icon.LocalPosition = Vector3.Zero;
            icon.LocalScale = Vector3.Zero;
        }
    }

    public void Setup()
    {
        _otherUICanvas.Alpha = 0f;
        _param = Parameter as Param;
        if (_param is null)
            return;
        _iconFeature.Setup(_param.FeatureReward.Id);
        _tmpDesc.Value = _param.FeatureReward.Name + " Unlocked!";
    }

    protected override void OnShown()
    {
        base.OnShown();
        AnimFeatureFlyingAppear();
    }

    public void AnimFeatureFlyingAppear()
    {
        if (_isAnimPlaying || Icon is not { } icon)
            return;
        _isAnimPlaying = true;
        // The popup is reused, so grey amount, lock colour, lock scale and glows are put back to
        // their state before the unlock.
        icon.DoKill();
        _grayScaleEffect.Amount = 1f;
        _iconLock.Transform.DoKill();
        _iconLock.Color = Color.White;
        _iconLock.Transform.LocalScale = Vector3.One;
        _fxGlow.SetActive(false);
        _fxGlowLoop.SetActive(false);
        _btnUnlock.SetActive(false);
        icon.LocalScale = Vector3.Zero;
        icon.DoScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            _isAnimPlaying = false;
            _btnUnlock.SetActive(true);
        });
        // The pulse repeats without end and is not covered by _isAnimPlaying; AnimUnlock stops it
        // with DoKill.
        _iconLock.Transform.DoScale(1.1f, 1f).SetEase(Ease.InQuint).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnUnlockClick() => AnimUnlock();

    public void AnimUnlock()
    {
        if (_isAnimPlaying)
            return;
        _isAnimPlaying = true;
        var lockTransform = _iconLock.Transform;
        lockTransform.DoKill();
        // The killed pulse can leave the lock at any scale between 1 and 1.1, so the shake starts
        // from a known pose.
        lockTransform.LocalRotation = Quaternion.Identity;
        lockTransform.LocalScale = Vector3.One;
        var sequence = Tween.Sequence();
        // The appended steps run one after another: shake 1 s, lock fade 0.1 s, colour 0.2 s, text
        // 0.3 s, about 1.6 s in all. The glows come on when the shake ends.
        sequence.Append(lockTransform.DoShakeRotation(1f, new Vector3(0f, 0f, -100f), 10, 100f, fadeOut: true).OnComplete(() =>
        {
            _fxGlow.SetActive(true);
            _fxGlowLoop.SetActive(true);
        }));
        sequence.Append(_iconLock.DoFade(0f, 0.1f));
        if (_grayScaleEffect is { } gray)
            sequence.Append(Tween.To(() => gray.Amount, v => gray.Amount = v, 0f, 0.2f).SetEase(Ease.Linear));
        sequence.Append(_otherUICanvas.DoFade(1f, 0.3f).SetEase(Ease.Linear));
        // Only the one-shot glow goes off here; the looping glow stays until the flight starts.
        sequence.OnComplete(() =>
        {
            _isAnimPlaying = false;
            _btnUnlock.SetActive(false);
            _fxGlow.SetActive(false);
        });
    }

    public override void OnCloseClick()
    {
        if (_isAnimPlaying)
            return;
        Close().Forget();
    }

    async Task Close()
    {
        // Set before the wait so that another tap cannot start a second flight.
        _isAnimPlaying = true;
        AnimFeatureFlyingToEndPos();
        await Async.Delay(CloseAfterFlightMs);
        // The popup may have been destroyed during the delay.
        if (!this.IsPresent())
            return;
        // Calls the inherited close, since the override here would return at once while the flag
        // is set. The flag is cleared afterwards for the next showing.
        base.OnCloseClick();
        _isAnimPlaying = false;
    }

    public void AnimFeatureFlyingToEndPos()
    {
        if (Icon is not { } icon || _param is null)
            return;
        var camera = UIManager.Instance?.UICamera;
        var screen = GetFeaturePositionOnScreen(_param.FeatureReward.Feature);
        // The target takes a detour through screen coordinates, because the lookup returns a
        // screen position while the jump needs a world one.
        var target = UiGeometry.ScreenToWorldPoint(camera, new Vector2(screen.X, screen.Y));
        icon.DoKill();
        _fxGlowLoop.SetActive(false);
        _otherUICanvas.DoFade(0f, 0.3f).SetEase(Ease.Linear);
        var sequence = Tween.Sequence();
        // The jump and both scale tweens start at time 0: Join aligns with the jump, Insert names
        // the time outright. The shrink ends at 0.6 s, before the landing at 0.7 s.
        sequence.Append(icon.DoJump(target, 0.5f, 1, 0.7f));
        sequence.Join(icon.DoScale(1.12f, 0.12f).SetEase(Ease.OutQuad));
        sequence.Insert(0f, icon.DoScale(0.4f, 0.6f).SetEase(Ease.InOutQuad));
    }

    /// Where the feature's menu button is on screen; the screen origin, with an error line, when no lock of
    /// that feature is registered.
    public static Vector3 GetFeaturePositionOnScreen(VelkorFeature feature)
    {
        // IsPresent passes over entries whose object is gone.
        var lockObject = FeatureLockingManager.LstObjs.Find(l => l.IsPresent() && l.Feature == feature);
        if (lockObject is null)
        {
            Log.Error("Not found feature object: " + feature);
            return Vector3.Zero;
        }
        var screen = UiGeometry.WorldToScreenPoint(UIManager.Instance?.UICamera, lockObject.Transform.Position);
        return new Vector3(screen, 0f);
    }
}
