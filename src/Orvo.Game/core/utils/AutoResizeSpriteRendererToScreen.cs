/*
 * Stretches a sprite to the visible area of an orthographic camera, on the axes that are switched
 * on. Tick calls Fit while auto-fit is on, and other code may call Fit itself. Fit remembers the
 * last orthographic size and sprite, and works out the scale again only when one of them differs.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

/// Scales a sprite to the camera view's width and/or height, again whenever the view size or sprite changes.
public sealed class AutoResizeSpriteRendererToScreen : Component
{
    [SerializeField] Camera? _cam;
    [SerializeField] SpriteRenderer? _sprRenderer;
    [SerializeField] bool _fitWidth;
    [SerializeField] bool _fitHeight = true;
    [SerializeField] bool _followCamera;
    [SerializeField] bool _autoFit = true;
    [NonSerialized] float _lastOrthographicSize;
    [NonSerialized] Sprite? _lastSprite;

    public Camera? Camera { get => _cam; set => _cam = value; }

    public SpriteRenderer? SpriteRenderer { get => _sprRenderer; set => _sprRenderer = value; }

    public bool FitWidth { get => _fitWidth; set => _fitWidth = value; }

    public bool FitHeight { get => _fitHeight; set => _fitHeight = value; }

    public bool FollowCamera { get => _followCamera; set => _followCamera = value; }

    public bool AutoFit { get => _autoFit; set => _autoFit = value; }

    protected override void Tick()
    {
        if (_autoFit)
            Fit();
    }

    public void Fit()
    {
        if (_cam is null || _sprRenderer?.Sprite is null)
            return;
        var t = _sprRenderer.Transform;
        // Following comes before the early return below, so the sprite keeps up with a moving
        // camera even when no new scale is needed. The squared limit of 1e-10 skips moves shorter
        // than 0.00001 units.
        if (_followCamera && Vector3.DistanceSquared(t.Position, _cam.Transform.Position) >= 1e-10f)
            t.Position = _cam.Transform.Position;
        float size = _cam.OrthographicSize;
        if (VxUtils.IsEqualFloat(size, _lastOrthographicSize, 0.01f) && ReferenceEquals(_sprRenderer.Sprite, _lastSprite))
            return;
        _lastOrthographicSize = size;
        _lastSprite = _sprRenderer.Sprite;
        var extents = _sprRenderer.Sprite.Bounds.Extents;
        if (_fitWidth)
        {
            // The orthographic size is half the view height, so size 5 at 1920x1080 gives a width
            // of 10 / 1080 * 1920, about 17.8; a sprite with extent 2 is 4 wide and gets scale
            // 4.44.
            float viewWidth = 2f * size / Application.ScreenHeight * Application.ScreenWidth;
            t.LocalScale = new Vector3(viewWidth / (2f * extents.X), t.LocalScale.Y, 0f);
        }
        // Each axis is written with the other's present scale, so fitting one alone leaves the
        // other as it was.
        if (_fitHeight)
            t.LocalScale = new Vector3(t.LocalScale.X, 2f * size / (2f * extents.Y), 0f);
    }
}
