using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Screens;

/// A registry of the UI canvases with settings shared by all: the UI camera, the scalers' reference resolution,
/// the screen's safe area (each canvas fits one child rectangle to it) and an orientation-change event.
public sealed class UICanvas : Component
{
    public enum ScreenOrientation
    {
        AutoRotation = 0,
        Portrait = 1,
        LandscapeLeft = 2,
    }

    const float Epsilon = 9.9999994e-11f;

    public static readonly UiEvent onOrientationChange = new();
    public static readonly UiEvent onResolutionChange = new();

    static readonly List<UICanvas> Canvases = [];
    static bool _isLandscape;
    static bool _screenValuesRecorded;
    static ScreenOrientation _lastOrientation = ScreenOrientation.AutoRotation;
    static Rect _lastSafeArea;
    static Vector2 _wantedReferenceResolution = new(1920f, 1080f);
    static IUiCamera? _wantedCanvasCamera;

    public Canvas? _canvas;
    public CanvasScaler? _scaler;
    public RectTransform? _safeArea;
    [NonSerialized] RectTransform? _rect;

    public static Vector2 GetReferenceResolution() => _wantedReferenceResolution;

    public static Vector2 CanvasSize => Canvases[0]._rect?.SizeDelta ?? Vector2.Zero;

    public static Vector2 SafeAreaSize => Canvases.Find(c => c._safeArea is not null)?._safeArea!.SizeDelta ?? CanvasSize;

    public static void SetAllCanvasCamera(IUiCamera? camera)
    {
        if (camera == _wantedCanvasCamera)
            return;
        _wantedCanvasCamera = camera;
        Canvases.ForEach(c => c.UpdateCamera());
    }

    public static void SetAllReferenceResolutions(Vector2 resolution)
    {
        if (Vector2.DistanceSquared(resolution, _wantedReferenceResolution) < Epsilon)
            return;
        _wantedReferenceResolution = resolution;
        Canvases.ForEach(c => c.UpdateReferenceResolution());
    }

    protected override void OnCreate()
    {
        _canvas ??= GetComponent<Canvas>();
        _scaler ??= GetComponent<CanvasScaler>();
        _rect = Transform as RectTransform;
        if (!Canvases.Contains(this))
            Canvases.Add(this);
        if (!UIManager.IsInstanceValid())
            return;
        if (_scaler is not null)
            _wantedReferenceResolution = _scaler.ReferenceResolution;
        _wantedCanvasCamera = UIManager.Instance?.UICamera;
        UpdateReferenceResolution();
        UpdateCamera();
        if (_screenValuesRecorded)
            return;
        _lastOrientation = CurrentOrientation();
        _lastSafeArea = Application.SafeArea;
        _screenValuesRecorded = true;
    }

    protected override void OnBegin()
    {
        _lastSafeArea = Application.SafeArea;
        ApplySafeArea();
    }

    protected override void Tick()
    {
        if (Canvases.Count == 0 || Canvases[0] != this || Application.IsMobile)
            return;
        var orientation = CurrentOrientation();
        if (orientation != _lastOrientation)
        {
            _lastOrientation = orientation;
            _isLandscape = orientation == ScreenOrientation.LandscapeLeft;
            onOrientationChange.Invoke();
        }
        var safe = Application.SafeArea;
        if (safe != _lastSafeArea)
        {
            _lastSafeArea = safe;
            Canvases.ForEach(c => c.ApplySafeArea());
        }
        UpdateCamera();
    }

    protected override void OnDispose() => Canvases.Remove(this);

    static ScreenOrientation CurrentOrientation() => Application.IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    void ApplySafeArea()
    {
        if (_safeArea is null || _canvas is null)
            return;
        var s = Application.SafeArea;
        float w = Math.Max(1f, Application.ScreenWidth), h = Math.Max(1f, Application.ScreenHeight);
        _safeArea.AnchorMin = new Vector2(s.X / w, _isLandscape ? 0f : s.Y / h);
        _safeArea.AnchorMax = new Vector2((s.X + s.Width) / w, _isLandscape ? 1f : (s.Y + s.Height) / h);
    }

    void UpdateReferenceResolution()
    {
        if (_scaler is not null && Vector2.DistanceSquared(_scaler.ReferenceResolution, _wantedReferenceResolution) >= Epsilon)
            _scaler.ReferenceResolution = _wantedReferenceResolution;
    }

    void UpdateCamera()
    {
        if (_canvas is not null && _canvas.WorldCamera is null && _wantedCanvasCamera is not null)
            _canvas.WorldCamera = _wantedCanvasCamera;
    }
}
