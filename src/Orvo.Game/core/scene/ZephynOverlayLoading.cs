/*
 * Fades a full-screen loading panel in and out through its canvas group, stopping the previous
 * fade before a new one starts. Show swaps in a background and switches the object on; Hide
 * switches the object off, after the fade unless instant, and then drops a background that was
 * passed in for one change. IsShowing flips at the start of each call, not at the end of the fade,
 * and makes a repeated call return at once. The progress methods write to the bar and text without
 * looking at that state.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.Core.Scene;

/// The full-screen loading overlay of a scene change: a fading group with a background, a progress bar and a
/// percent text. Hidden at start.
public sealed class ZephynOverlayLoading : Component
{
    public CanvasGroup _canvasGroup = null!;
    public Transform _bgContainer = null!;
    public Slider _sliderLoad = null!;
    public Text _txtPercent = null!;
    public float _tweenDuration = 0.2f;
    public ZephynOverlayLoadingBackground _defaultBackgorund = null!;
    public List<ZephynOverlayLoadingBackground> _lstRandomizedBackgrounds = [];

    [NonSerialized] ZephynOverlayLoadingBackground? _curBackground;
    [NonSerialized] TweenHandle _tweener;

    /// True from <see cref="Show"/> until <see cref="Hide"/>.
    [NonSerialized] public bool IsShowing;

    public ZephynOverlayLoadingBackground? CurrentBackground => _curBackground;

    public float Percent => _sliderLoad.Value;

    public string PercentText => _txtPercent.Value;

    public void Show(bool instant, ZephynOverlayLoadingBackground? background = null)
    {
        if (IsShowing)
            return;
        IsShowing = true;
        KillFade();
        // With no argument and an empty list the background stays null, and the current one is
        // left untouched.
        if (background is null && _lstRandomizedBackgrounds.Count > 0)
            background = _lstRandomizedBackgrounds[Rng.Range(0, _lstRandomizedBackgrounds.Count)];
        if (background is not null)
        {
            // A background already under the container keeps its pose; one from elsewhere is
            // reset, so no scale, rotation or offset from its former place carries over.
            if (background.RTrans is { } rt && rt.Parent != _bgContainer)
            {
                rt.SetParent(_bgContainer, keepWorldPose: false);
                rt.LocalScale = Vector3.One;
                rt.LocalRotation = Quaternion.Identity;
                rt.LocalPosition = Vector3.Zero;
                rt.OffsetMin = Vector2.Zero;
                rt.OffsetMax = Vector2.Zero;
            }
            // The old background is hidden before the new one is shown: when both are the same
            // object, the reverse order would leave it switched off.
            if (_curBackground.IsPresent())
                _curBackground.Hide();
            _curBackground = background;
            background.Show();
        }
        SceneObject.SetActive(true);
        if (instant)
        {
            _canvasGroup.Alpha = 1f;
            return;
        }
        // The fade-in starts from 0, whatever alpha an interrupted fade-out had reached.
        _canvasGroup.Alpha = 0f;
        _tweener = _canvasGroup.DoFade(1f, _tweenDuration);
    }

    public void Hide(bool instant)
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        KillFade();
        if (instant)
        {
            SceneObject.SetActive(false);
            CleanUpBackground();
            return;
        }
        _tweener = _canvasGroup.DoFade(0f, _tweenDuration).OnComplete(() =>
        {
            // The handle is cleared first because switching the object off leads to OnDeactivate
            // and KillFade, which would otherwise act on the tween that is just completing.
            _tweener = default;
            SceneObject.SetActive(false);
            CleanUpBackground();
        });
    }

    /// Bar at percent / 100 and the text "N%"; shows the bar.
    public void SetPercent(int percent)
    {
        _sliderLoad.Value = percent / 100f;
        _sliderLoad.SceneObject.SetActive(true);
        _txtPercent.Value = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    /// A fraction 0..1, rounded up to a whole percent.
    public void SetPercent(float fraction) => SetPercent((int)MathF.Ceiling(fraction * 100f - 1e-4f));

    public void EnableSlider(bool enable) => _sliderLoad.SceneObject.SetActive(enable);

    protected override void OnDeactivate() => KillFade();

    void KillFade()
    {
        if (_tweener.IsActive)
            _tweener.Kill();
        _tweener = default;
    }

    // A background a caller passed for one change is not kept: the default takes its place again.
    void CleanUpBackground()
    {
        var current = _curBackground;
        if (!current.IsPresent() || current == _defaultBackgorund || _lstRandomizedBackgrounds.Contains(current))
            return;
        // The overlay owns a passed background from here on and destroys its object, so a caller
        // cannot reuse it for another change. The default becomes current, which gives the next
        // Show a live background to hide.
        _defaultBackgorund.Show();
        SceneObject.Destroy(current.SceneObject);
        _curBackground = _defaultBackgorund;
    }
}
