/*
 * Runs an endless yoyo fade on a sprite while active; deactivation kills the fade and writes the
 * resting alpha back.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Fades a sprite's alpha back and forth while switched on (game clock).
public sealed class SpriteRendererFadeEffect : Component
{
    public SpriteRenderer? _spriteRenderer;
    public float _duration = 0.5f;
    public float _delay;
    public float _from = 1f;
    public float _to;

    protected override void OnActivate() => Play();

    public void Play()
    {
        if (_spriteRenderer is null)
            return;
        // Only the end alpha is given here; _from is applied in OnDeactivate.
        _spriteRenderer.DoFade(_to, _duration).SetDelay(_delay).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDeactivate()
    {
        if (_spriteRenderer is null)
            return;
        // No handle is kept, so the fade is killed through its target.
        Tween.Kill(_spriteRenderer);
        _spriteRenderer.Color = _spriteRenderer.Color.WithAlpha(_from);
    }
}
