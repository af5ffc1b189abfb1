/*
 * Keeps the canvases of one running game in a shared registry and passes common settings on to
 * them. The static members reach that state through the current GameContext, so it belongs to the
 * game and not to the process. A canvas registers in OnCreate, fits its safe area in OnBegin and
 * leaves the registry in OnDispose. After that the first registered canvas alone watches the
 * screen, on behalf of the others, in its Tick.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core;

namespace Orvo.Game.UI.Screens;

/// A registry of the UI canvases with settings shared by all: the UI camera, the scalers' reference resolution,
/// the screen's safe area (each canvas fits one child rectangle to it) and an orientation-change event.
public sealed class UICanvas : Component
{
    /// <summary>
    /// AutoRotation is only the value before the first reading; CurrentOrientation answers Portrait
    /// or LandscapeLeft.
    /// </summary>
    public enum ScreenOrientation
    {
        AutoRotation = 0,
        Portrait = 1,
        LandscapeLeft = 2,
    }

    /// <summary>
    /// Compared with squared distances, so resolutions less than about 0.00001 apart count as
    /// equal.
    /// </summary>
    const float Epsilon = 9.9999994e-11f;

    /// Raised when the screen turns between portrait and landscape; one event per running game.
    public static UiEvent onOrientationChange => Shared.OrientationChange;

    public static UiEvent onResolutionChange => Shared.ResolutionChange;

    static Screen Shared => GameContext.Current.Get<Screen>();

    static List<UICanvas> Canvases => Shared.Canvases;

    public Canvas? _canvas;
    public CanvasScaler? _scaler;
    public RectTransform? _safeArea;
    [NonSerialized] RectTransform? _rect;

    public static Vector2 GetReferenceResolution() => Shared.WantedReferenceResolution;

    /// <summary>
    /// Needs at least one registered canvas, since it reads the first; zero when that one has no
    /// RectTransform.
    /// </summary>
    public static Vector2 CanvasSize => Canvases[0]._rect?.SizeDelta ?? Vector2.Zero;

    /// <summary>
    /// Taken from the first canvas that has a safe-area rectangle, or the canvas size when none
    /// has.
    /// </summary>
    public static Vector2 SafeAreaSize => Canvases.Find(c => c._safeArea is not null)?._safeArea!.SizeDelta ?? CanvasSize;

    public static void SetAllCanvasCamera(IUiCamera? camera)
    {
        if (camera == Shared.WantedCanvasCamera)
            return;
        Shared.WantedCanvasCamera = camera;
        Canvases.ForEach(c => c.UpdateCamera());
    }

    public static void SetAllReferenceResolutions(Vector2 resolution)
    {
        if (Vector2.DistanceSquared(resolution, Shared.WantedReferenceResolution) < Epsilon)
            return;
        Shared.WantedReferenceResolution = resolution;
        Canvases.ForEach(c => c.UpdateReferenceResolution());
    }

    protected override void OnCreate()
    {
        _canvas ??= GetComponent<Canvas>();
        _scaler ??= GetComponent<CanvasScaler>();
        _rect = Transform as RectTransform;
        if (!Canvases.Contains(this))
            Canvases.Add(this);
        // Without a UIManager the canvas is only registered: it takes no shared camera and records
        // no screen values.
        if (!UIManager.IsInstanceValid())
            return;
        // The scaler's own resolution becomes the shared one, so the last canvas created with a
        // scaler sets it.
        if (_scaler is not null)
            Shared.WantedReferenceResolution = _scaler.ReferenceResolution;
        Shared.WantedCanvasCamera = UIManager.Instance?.UICamera;
        UpdateReferenceResolution();
        UpdateCamera();
        // Only the first canvas to get here records the values that Tick compares against; later
        // ones must not overwrite them.
        if (Shared.ScreenValuesRecorded)
            return;
        Shared.LastOrientation = CurrentOrientation();
        Shared.LastSafeArea = Application.SafeArea;
        Shared.ScreenValuesRecorded = true;
    }

    protected override void OnBegin()
    {
        Shared.LastSafeArea = Application.SafeArea;
        ApplySafeArea();
    }

    protected override void Tick()
    {
        // One canvas polls for the whole registry, so a turn raises a single event. On mobile
        // nothing is polled.
        if (Canvases.Count == 0 || Canvases[0] != this || Application.IsMobile)
            return;
        var orientation = CurrentOrientation();
        if (orientation != Shared.LastOrientation)
        {
            // Stored before the event is raised, so listeners already see the new state and the
            // next tick does not raise it again.
            Shared.LastOrientation = orientation;
            Shared.IsLandscape = orientation == ScreenOrientation.LandscapeLeft;
            onOrientationChange.Invoke();
        }
        var safe = Application.SafeArea;
        if (safe != Shared.LastSafeArea)
        {
            Shared.LastSafeArea = safe;
            Canvases.ForEach(c => c.ApplySafeArea());
        }
        UpdateCamera();
    }

    /// <summary>
    /// If this was the first canvas, the next in the list takes over the polling.
    /// </summary>
    protected override void OnDispose() => Canvases.Remove(this);

    static ScreenOrientation CurrentOrientation() => Application.IsPortrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    void ApplySafeArea()
    {
        if (_safeArea is null || _canvas is null)
            return;
        var s = Application.SafeArea;
        // The floor of 1 avoids a division by zero while the screen has no size.
        float w = Math.Max(1f, Application.ScreenWidth), h = Math.Max(1f, Application.ScreenHeight);
        // Turns the safe area's pixels into anchor fractions: on a screen 2000 high, a safe area
        // from 100 with height 1800 gives 0.05 to 0.95. In landscape the full height is used and
        // only the sides are inset.
        _safeArea.AnchorMin = new Vector2(s.X / w, Shared.IsLandscape ? 0f : s.Y / h);
        _safeArea.AnchorMax = new Vector2((s.X + s.Width) / w, Shared.IsLandscape ? 1f : (s.Y + s.Height) / h);
    }

    void UpdateReferenceResolution()
    {
        // Writes only on a real difference, so an unchanged scaler is left alone.
        if (_scaler is not null && Vector2.DistanceSquared(_scaler.ReferenceResolution, Shared.WantedReferenceResolution) >= Epsilon)
            _scaler.ReferenceResolution = Shared.WantedReferenceResolution;
    }

    void UpdateCamera()
    {
        // Fills in a missing camera only; a canvas that already has one keeps it.
        if (_canvas is not null && _canvas.WorldCamera is null && Shared.WantedCanvasCamera is not null)
            _canvas.WorldCamera = Shared.WantedCanvasCamera;
    }

    // What every canvas of one running game shares: the registry, the wanted camera and resolution, and the
    // screen values seen last.
    sealed class Screen
    {
        public readonly UiEvent OrientationChange = new();
        public readonly UiEvent ResolutionChange = new();
        public readonly List<UICanvas> Canvases = [];
        public bool IsLandscape;
        public bool ScreenValuesRecorded;
        public ScreenOrientation LastOrientation = ScreenOrientation.AutoRotation;
        public Rect LastSafeArea;
        /// <summary>
        /// Holds until a scaler's resolution or SetAllReferenceResolutions replaces it.
        /// </summary>
        public Vector2 WantedReferenceResolution = new(1920f, 1080f);
        public IUiCamera? WantedCanvasCamera;
    }
}
