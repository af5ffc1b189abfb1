/*
 * Shows progress by setting a sprite renderer's size to a share of its full size along one axis.
 * CacheBaseSize records that full size once; it runs on creation, on activation and before each
 * SetProgress, and retries until a renderer is found.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Grid.Hud;

/// A fill bar made by resizing a tiled sprite along one axis.
public sealed class VisualFactoryProgress : Component
{
    [SerializeField] internal SpriteRenderer? _fillRenderer;
    [SerializeField] internal FactoryProgressAxis _axis = FactoryProgressAxis.Y;
    [SerializeField] internal bool _clamp01 = true;
    [SerializeField] internal bool _forceTiledDrawMode = true;
    [SerializeField] internal float _minVisibleSize;
    [NonSerialized] Vector2 _baseSize = Vector2.One;
    [NonSerialized] bool _isCached;
    [NonSerialized] bool _warnedMissingRenderer;

    protected override void OnCreate() => CacheBaseSize();

    protected override void OnActivate() => CacheBaseSize();

    public void CacheBaseSize()
    {
        if (_isCached)
            return;
        // An assigned renderer wins, then one on this object, then one among its children,
        // inactive ones included.
        _fillRenderer ??= GetComponent<SpriteRenderer>() ?? SceneObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (_fillRenderer is null)
        {
            if (!_warnedMissingRenderer)
            {
                _warnedMissingRenderer = true;
                Log.Warning($"[VisualFactoryProgress] '{SceneObject.Name}' has no sprite renderer to fill.");
            }
            return;
        }
        // The size is read just once, before SetProgress shrinks it; a later read would take a
        // partly filled bar for a full one.
        _isCached = true;
        if (_forceTiledDrawMode)
            _fillRenderer.DrawMode = SpriteDrawMode.Tiled;
        _baseSize = _fillRenderer.Size;
    }

    public void SetProgress(float value)
    {
        CacheBaseSize();
        if (_fillRenderer is null)
            return;
        // Without the clamp, a value above 1 stretches the bar beyond its full size.
        if (_clamp01)
            value = Math.Clamp(value, 0f, 1f);
        // With a base height of 4, the value 0.25 gives 1. The minimum size wins over smaller
        // results, so ResetVisual leaves that much visible.
        var size = _baseSize;
        if (_axis == FactoryProgressAxis.X)
            size.X = MathF.Max(_minVisibleSize, _baseSize.X * value);
        else
            size.Y = MathF.Max(_minVisibleSize, _baseSize.Y * value);
        _fillRenderer.Size = size;
    }

    public void ResetVisual() => SetProgress(0f);
}
