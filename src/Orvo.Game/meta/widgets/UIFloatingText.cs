/*
 * Shows a short text, with an optional icon, that moves by _moveOffset while it fades out.
 * ShowWorld turns a world position into a point on the canvas and passes it to ShowUI, which
 * resets the look, activates the object and starts the tween. When the tween ends or the object is
 * deactivated midway, the label returns to its manager; without a manager, a finished label just
 * switches itself off.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Widgets;

/// A pooled label that shows over a point, drifts up and fades out, then goes back to its pool. By default it
/// ignores the time scale, so it keeps moving while the battle is paused or slowed.
public sealed class UIFloatingText : Component
{
    public UIFloatingTextManager? _manager;
    public RectTransform? _root;
    public Text? _tmpText;
    public Image? _iconImage;
    public Vector2 _moveOffset = new(0f, 80f);
    public Ease _moveEase = Ease.OutCubic;
    public float _duration = 0.8f;
    public Ease _fadeEase = Ease.InQuad;
    public bool _useUnscaledTime = true;
    public CanvasGroup? _canvasGroup;

    [NonSerialized] SequenceHandle _sequence;
    /// <summary>
    /// True only while a tween started by Play is under way; it decides whether a deactivated label
    /// still has to be returned.
    /// </summary>
    [NonSerialized] bool _running;

    public bool IsRunning => _running;

    protected override void OnCreate()
    {
        _root ??= SceneObject.Transform as RectTransform;
        _tmpText ??= SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        _canvasGroup ??= SceneObject.GetComponent<CanvasGroup>();
        if (_canvasGroup is null)
        {
            Log.Error("UIFloatingText requires CanvasGroup component.");
            Enabled = false;
            return;
        }
        if (_iconImage is not null)
            _iconImage.Enabled = false;
    }

    // A label switched off mid-flight (its canvas hidden, its scene leaving) goes back to the pool at once;
    // otherwise it would be lost to the pool for good.
    protected override void OnDeactivate()
    {
        // Read first, because StopSequence clears the flag.
        bool wasRunning = _running;
        StopSequence();
        if (wasRunning)
            _manager?.Return(this);
    }

    public void SetManager(UIFloatingTextManager manager) => _manager = manager;

    public void ShowWorld(Canvas canvas, Camera? worldCamera, Vector3 worldPosition, string text, Color? textColor = null,
        Sprite? icon = null, Color? iconColor = null, float? duration = null)
    {
        // Without a world camera, the position is taken to be a screen point already.
        var screen = worldCamera?.WorldToScreenPoint(worldPosition) ?? worldPosition;
        // An overlay canvas is drawn straight to the screen, so the conversion takes no camera for
        // it.
        var camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
        UiGeometry.ScreenPointToLocalPointInRectangle(canvas.RectTransform, new Vector2(screen.X, screen.Y), camera, out var local);
        ShowUI(local, text, textColor, icon, iconColor, duration);
    }

    public void ShowUI(Vector2 anchoredPosition, string text, Color? textColor = null, Sprite? icon = null, Color? iconColor = null, float? duration = null)
    {
        // A label may be shown again before it has finished: the old tween is killed first and the
        // alpha it had lowered is restored.
        StopSequence();
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 1f;
        SceneObject.SetActive(true);
        if (_root is not null)
            _root.AnchoredPosition = anchoredPosition;
        if (_tmpText is not null)
        {
            _tmpText.Value = text;
            // Without a given colour the label keeps its last one. Its own alpha is set to 1
            // because the fade is done by the canvas group.
            _tmpText.Color = WithAlpha(textColor ?? _tmpText.Color, 1f);
        }
        if (_iconImage is not null)
        {
            if (icon is null)
            {
                _iconImage.Enabled = false;
                _iconImage.Sprite = null;
            }
            else
            {
                _iconImage.Enabled = true;
                _iconImage.Sprite = icon;
                _iconImage.Color = WithAlpha(iconColor ?? _iconImage.Color, 1f);
            }
        }
        Play(duration ?? _duration);
    }

    public static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, alpha);

    void Play(float duration)
    {
        if (_root is null || _canvasGroup is null)
            return;
        var start = _root.AnchoredPosition;
        // Join runs the fade alongside the move, so both take the full duration: by default 80
        // units up in 0.8 s.
        _sequence = Tween.Sequence()
            .Append(_root.DoAnchorPos(start + _moveOffset, duration).SetEase(_moveEase))
            .Join(_canvasGroup.DoFade(0f, duration).SetEase(_fadeEase))
            .SetUpdate(_useUnscaledTime ? UpdateKind.Unscaled : UpdateKind.Scaled)
            .OnComplete(OnSequenceComplete);
        _running = true;
    }

    void OnSequenceComplete()
    {
        // Cleared before the return, so that if the manager deactivates the label, OnDeactivate
        // does not return it a second time.
        _running = false;
        _sequence = default;
        if (_manager is not null)
            _manager.Return(this);
        else
            SceneObject.SetActive(false);
    }

    void StopSequence()
    {
        _running = false;
        if (_sequence.IsActive)
            _sequence.Kill();
        // Drops the old handle, so a later call does not act on a finished sequence.
        _sequence = default;
    }
}
