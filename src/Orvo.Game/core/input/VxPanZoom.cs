using Orvo.Engine.Hosting;
using Orvo.Engine.Input.Gestures;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core.Input;

/// Drag-to-pan and pinch-to-zoom of an orthographic camera, from the scene's gesture hub (a wheel notch is a pinch
/// step): the view follows the finger, keeps inside the move area and is copied to any sub-cameras. Nothing moves
/// while the pointer is over the UI. Fly-to and zoom tweens serve scripts.
public sealed partial class VxPanZoom : Component
{
    const float DpiBase = 258f;
    const float MinimumChange = 0.01f;

    public Camera? _cam;
    public List<Camera>? _lstSubCam;
    public FingerEventSystem? _fingerSystem;
    public ScreenBounding _moveArea = null!;
    public bool EnableMoveArea = true;
    public bool IsLockedPan;
    public bool IsLockZoom;
    public float _panSmoothForMobile = 0.015f;
    public float _panSmooth = 0.015f;
    public float _zoomSmooth = 3f;
    public float _zoomOutMin = 2f;
    public float _zoomOutMax = 4f;
    public bool _autoFixZoomMax = true;
    public bool _autoSetZoomMax;
    public bool _autoSetPanFollowZoom = true;

    [NonSerialized] float _referencePanSmooth;
    [NonSerialized] float _referenceSize;
    [NonSerialized] FingerEventSystem? _subscribed;

    /// After a pinch zoom, with the requested increment (not the clamped change).
    public event Action<float>? OnZoomEvent;

    /// After a pan, with the world movement.
    public event Action<float, float>? OnDragEvent;

    public Camera? Cam => _cam;

    /// The orthographic size; writing it updates the sub-cameras and, once started, the pan factor.
    public float Zoom
    {
        get => _cam?.OrthographicSize ?? 0f;
        set
        {
            if (_cam is null)
                return;
            _cam.OrthographicSize = value;
            UpdateSubCams();
            // Before the start there is no reference size, so the pan factor stays as it is.
            if (_autoSetPanFollowZoom && _referenceSize > 0f)
                _panSmooth = _referencePanSmooth * _cam.OrthographicSize / _referenceSize;
        }
    }

    public float ZoomMin
    {
        get => _zoomOutMin;
        set => _zoomOutMin = value;
    }

    public float ZoomMax
    {
        get => _zoomOutMax;
        set => _zoomOutMax = value;
    }

    protected override void OnActivate()
    {
        _fingerSystem ??= FingerEventSystem.Instance;
        Subscribe();
    }

    protected override void OnDeactivate()
    {
        if (_subscribed is null)
            return;
        _subscribed.OnPan -= HandlePan;
        _subscribed.OnScale -= HandleScale;
        _subscribed = null;
    }

    protected override void OnBegin()
    {
        _cam ??= GetComponent<Camera>();
        if (_fingerSystem is null)
        {
            _fingerSystem = FingerEventSystem.Instance;
            Subscribe();
        }
        float dpi = Application.Dpi;
        _panSmooth = _panSmoothForMobile * (dpi / DpiBase);
        _zoomSmooth *= dpi / DpiBase;
        if (_autoFixZoomMax)
            _zoomOutMax = GetZoomFromBoudSize(_moveArea.roomSize);
        if (_autoSetPanFollowZoom && _cam is not null)
        {
            _referencePanSmooth = _panSmooth;
            _referenceSize = _cam.OrthographicSize;
        }
        if (_autoSetZoomMax)
            Zoom = _zoomOutMax;
    }

    void Subscribe()
    {
        if (_fingerSystem is null || _subscribed == _fingerSystem)
            return;
        _fingerSystem.OnPan += HandlePan;
        _fingerSystem.OnScale += HandleScale;
        _subscribed = _fingerSystem;
    }

    bool IsBlocked => FingerEventSystem.Instance is not { } hub || hub.IsPointerOverUIObject();

    void HandlePan(GestureRecognizer g)
    {
        if (_cam is null || g.State != GestureState.Executing || IsLockedPan || IsBlocked)
            return;
        float dx = g.DeltaX * _panSmooth, dy = g.DeltaY * _panSmooth;
        if (VxUtils.IsEqualFloat(dx, 0f, MinimumChange) && VxUtils.IsEqualFloat(dy, 0f, MinimumChange))
            return;
        // The world follows the finger, so the camera goes the other way.
        _cam.Transform.Position -= new Vector3(dx, dy, 0f);
        ConstrainToMoveArea(_cam);
        UpdateSubCams();
        OnDragEvent?.Invoke(dx, dy);
    }

    void HandleScale(GestureRecognizer g)
    {
        if (g.State == GestureState.Executing && g is ScaleGesture pinch)
            DoZoom((pinch.ScaleMultiplier - 1f) * _zoomSmooth);
    }

    /// A zoom step by pinch rules: a positive increment zooms in, within the limits.
    public void DoZoom(float increment)
    {
        if (_cam is null || IsBlocked || VxUtils.IsEqualFloat(increment, 0f, MinimumChange) || IsLockZoom)
            return;
        Zoom = Math.Clamp(_cam.OrthographicSize - increment, _zoomOutMin, _zoomOutMax);
        ConstrainToMoveArea(_cam);
        OnZoomEvent?.Invoke(increment);
    }

    /// Moves the camera to a world point (or tweens it there), kept inside the move area; nothing when
    /// <paramref name="offset"/> is positive and the camera is already nearer than that.
    public void FlyTo(Vector3 targetWorld, bool isSmooth, float time, float offset)
    {
        if (_cam is null)
            return;
        var start = _cam.Transform.Position;
        if (offset > 0f && Vector3.Distance(start, targetWorld) < offset)
            return;
        if (!isSmooth)
        {
            _cam.Transform.Position = targetWorld;
            ConstrainToMoveArea(_cam);
            UpdateSubCams();
            return;
        }
        var cam = _cam;
        var value = start;
        Tween.To(() => value, v =>
        {
            value = v;
            if (cam.IsDestroyed)
                return;
            cam.Transform.Position = GetPositionConstrainToMoveArea(cam, v);
            UpdateSubCams();
        }, targetWorld, time);
    }

    /// Tweens the zoom linearly, ignoring the limits, the move area and the locks, then calls back.
    public void ZoomSmooth(float from, float to, float time, Action? cb)
    {
        float value = from;
        Tween.To(() => value, v => Zoom = value = v, to, time).SetEase(Ease.Linear).OnComplete(cb);
    }

    public void UpdateSubCams()
    {
        if (_cam is null || _lstSubCam is null)
            return;
        foreach (var sub in _lstSubCam)
        {
            if (sub is null || sub.IsDestroyed)
                continue;
            sub.OrthographicSize = _cam.OrthographicSize;
            sub.Transform.Position = _cam.Transform.Position;
        }
    }
}
