using Orvo.Engine.Async;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tutorial.Engine;

/// The dark layer laid over the screen while a tutorial step shows; it can catch taps so only the step's own
/// button works. Each show or hide cancels the one in progress, which then stops where it stands.
public sealed class TutorialOverlay : ManualSingletonMono<TutorialOverlay>
{
    /// The overlay's alpha as the settings give it: 0 to 255, as an image editor writes it.
    public readonly record struct Param(float Alpha, bool RayCast)
    {
        public float Alpha01 => Math.Clamp(Alpha / 255f, 0f, 1f);
    }

    public Image _imgOverlay = null!;
    public float _durSecond = 0.25f;

    [NonSerialized] readonly CancelSlot _cancelSource = new();

    /// True while the overlay is up (also while it fades).
    public bool IsShown => SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            SceneObject.SetActive(false);
    }

    /// Fades the overlay in after the delay; completes when it is in, or early when cancelled by a later call.
    public async Task Show(Param param, float delaySecond)
    {
        var source = _cancelSource.Renew();
        try
        {
            if (delaySecond > 0f)
                await Async.Delay(TutorialScreen.Ms(delaySecond), source.Token);
            SceneObject.SetActive(true);
            var image = Image;
            image.RaycastTarget = param.RayCast;
            Tween.Kill(image);
            image.DoFade(param.Alpha01, _durSecond);
            await Async.Delay(TutorialScreen.Ms(_durSecond), source.Token);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            _cancelSource.Release(source);
        }
    }

    /// Fades the overlay out and deactivates it; a later show cancels it and the overlay stays up.
    public async Task Hide()
    {
        var source = _cancelSource.Renew();
        try
        {
            var image = Image;
            Tween.Kill(image);
            image.DoFade(0f, _durSecond);
            await Async.Delay(TutorialScreen.Ms(_durSecond), source.Token);
            SceneObject.SetActive(false);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            _cancelSource.Release(source);
        }
    }

    Image Image => _imgOverlay ?? throw new InvalidOperationException("TutorialOverlay has no image: set _imgOverlay");
}
