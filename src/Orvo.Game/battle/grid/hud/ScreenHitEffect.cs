/*
 * Flashes a set of images by tweening their alpha up to a limit and back to zero, with an icon
 * visible during the rise. OnCreate puts everything in the hidden state, and PlayEffect restarts
 * the flash, first killing the tweens it recorded on the previous run.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Hud;

/// A full-screen flash of a few images and an icon, held by the battle HUD.
public sealed class ScreenHitEffect : Component
{
    [SerializeField] internal List<Image?> _fadeImages = [];
    [SerializeField] internal float _fadeInDuration = 0.1f;
    [SerializeField] internal float _fadeOutDuration = 0.2f;
    [SerializeField] internal float _maxAlpha = 0.5f;
    [SerializeField] internal Image _iconFlash = null!;
    [NonSerialized] readonly List<TweenHandle> _currentTweens = [];

    protected override void OnCreate()
    {
        foreach (var image in _fadeImages)
            image?.SetAlpha(0f);
        _iconFlash.Enabled = false;
    }

    public void PlayEffect()
    {
        foreach (var tween in _currentTweens)
            tween.Kill();
        _currentTweens.Clear();
        _iconFlash.Enabled = true;
        foreach (var image in _fadeImages)
        {
            if (image is null)
                continue;
            // A repeated hit starts again from transparent rather than from the alpha the last
            // flash had reached.
            image.SetAlpha(0f);
            _currentTweens.Add(image.DoFade(_maxAlpha, _fadeInDuration).OnComplete(() =>
            {
                // The icon is shared, so with several images the first finished fade switches it
                // off and the others merely repeat that.
                _iconFlash.Enabled = false;
                image.DoFade(0f, _fadeOutDuration);
            }));
        }
    }
}
