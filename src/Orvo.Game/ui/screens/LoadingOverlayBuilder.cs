using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core.Scene;
using Orvo.Game.UI;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.UI.Screens;

/// Builds the scene loader with its overlay: a canvas over everything with a backdrop, a bar and a percent. The
/// overlay itself is built when the first change shows it.
public static class LoadingOverlayBuilder
{
    const int OverlayOrder = 1000;
    const int BusyOrder = 990;
    const float VersionY = -700f;
    static readonly Color Backdrop = new(0.06f, 0.09f, 0.2f);
    static readonly Color BarBack = new(0.02f, 0.03f, 0.08f);

    public static ZephynSceneManager Build()
    {
        var root = SceneObject.CreateWith<RectTransform>("SceneLoader");
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = OverlayOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = UiTheme.ReferenceResolution;
        root.AddComponent<GraphicRaycaster>();
        var manager = root.AddComponent<ZephynSceneManager>();
        manager.BuildOverlay = BuildOverlay;
        root.SetActive(true);
        return manager;
    }

    static ZephynOverlayLoading BuildOverlay(ZephynSceneManager manager)
    {
        var overlayRect = UiBuild.Stretch("Overlay", (RectTransform)manager.Transform);
        // Hidden until a change shows it.
        overlayRect.SceneObject.SetActive(false);
        var overlay = overlayRect.SceneObject.AddComponent<ZephynOverlayLoading>();
        overlay._canvasGroup = overlayRect.SceneObject.AddComponent<CanvasGroup>();
        var blocker = UiBuild.Fill("Blocker", overlayRect, Backdrop, raycast: true);
        var backgrounds = UiBuild.Stretch("Backgrounds", overlayRect);
        overlay._bgContainer = backgrounds;
        var sky = UiBuild.Stretch("Default", backgrounds);
        var skyImage = sky.SceneObject.AddComponent<Image>();
        skyImage.Sprite = MenuArt.Sprite("bg_menu");
        skyImage.RaycastTarget = false;
        var background = sky.SceneObject.AddComponent<ZephynOverlayLoadingBackground>();
        background.RTrans = sky;
        overlay._defaultBackgorund = background;
        var slider = MenuBars.Progress(overlayRect, new Vector2(760f, 56f), new Vector2(0f, -640f), UiTheme.Ribbon, "Bar");
        slider.SceneObject.GetComponent<Image>()!.Color = BarBack;
        overlay._sliderLoad = slider;
        overlay._txtPercent = MenuArt.Label(overlayRect, "0%", new Vector2(400f, 90f), new Vector2(0f, -560f), 60f, outline: BarBack);
        MenuArt.Label(overlayRect, "Loading", new Vector2(600f, 100f), new Vector2(0f, -460f), 72f, UiTheme.Ribbon, outline: BarBack);
        _ = blocker;
        // Above the menus' tab bar: while the overlay fades in, the bar's labels show through it.
        var version = MenuArt.Label(overlayRect, "", new Vector2(600f, 60f), new Vector2(0f, VersionY), UiTheme.SmallFontSize, UiTheme.TextMuted);
        version.SceneObject.AddComponent<UIAppVersion>()._txt = version;
        PartCheck.Require(overlayRect.SceneObject, "Loading overlay");
        return overlay;
    }

    /// Builds the busy overlay a scene shows around short waits: over everything, each variant a screen-wide
    /// blocker of its own, all hidden until code shows one. Empty only holds the pointer; the icon variant dims
    /// the screen under a "Loading" label; the process variant adds a bar and its percent.
    public static UILoadingOverlay BuildBusy()
    {
        var (root, _) = UiBuild.Canvas("BusyOverlay", BusyOrder);
        root.SceneObject.SetActive(false);
        var group = root.SceneObject.AddComponent<VxToggleGroup>();
        var busy = root.SceneObject.AddComponent<UILoadingOverlay>();
        busy._tglEmpty = Variant(root, group, "Empty", new Color(0f, 0f, 0f, 0f));
        var icon = Variant(root, group, "LoadingIcon", MenuArt.Shade);
        MenuArt.Label((RectTransform)icon.Transform, "Loading", new Vector2(600f, 100f), Vector2.Zero, 72f, UiTheme.Ribbon, outline: BarBack);
        busy._tglLoadingIcon = icon;
        var process = Variant(root, group, "LoadingProcess", MenuArt.Shade);
        var processRect = (RectTransform)process.Transform;
        busy._sliderProcess = MenuBars.Progress(processRect, new Vector2(760f, 56f), Vector2.Zero, UiTheme.Ribbon, "Bar");
        busy._txtProcess = MenuArt.Label(processRect, "0%", new Vector2(400f, 90f), new Vector2(0f, 80f), 60f, outline: BarBack);
        busy._tglLoadingProcess = process;
        root.SceneObject.SetActive(true);
        return busy;
    }

    static VxToggle Variant(RectTransform root, VxToggleGroup group, string name, Color shade)
    {
        var fill = UiBuild.Fill(name, root, shade, raycast: true);
        var toggle = fill.SceneObject.AddComponent<VxToggle>();
        toggle.group = group;
        return toggle;
    }
}
