/*
 * Gives the UI tests a running headless host, a font with countable widths, and builders for
 * canvases, rectangles, images and buttons. The constructor loads an empty scene before a test
 * builds anything, and Dispose ends the test by checking the log. Pointer and key input goes
 * through Input and takes effect as the host steps frames.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Engine.Tests.UI;

/// A headless host with an empty scene and helpers to build rectangles and drive the pointer.
public class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host;

    public UiFixture() : this(1080, 1920) { }

    protected UiFixture(int width, int height)
    {
        // The scene has to be registered under its name before it can be loaded.
        Host = new HeadlessHost(width, height);
        Host.Scenes.Register("t", _ => { });
        Host.Scenes.Load("t");
        // Widths in the tests are counted in characters: 0.5 of the size each, lines 1.2 of the size.
        Ui.DefaultFont = FixedFontMetrics.Default;
    }

    /// <summary>
    /// xUnit disposes the fixture after each test case, so a logged error fails a test whose own
    /// assertions passed.
    /// </summary>
    public virtual void Dispose()
    {
        Assert.Empty(Host.LogLines.Errors);
        Host.Dispose();
    }

    protected EventSystem Events => Host.GetService<EventSystem>();

    protected ManualUiInput Input => Events.ManualInput;

    protected UiSystem Ui => Host.GetService<UiSystem>();

    /// <summary>
    /// A null reference falls back to the scaler's default resolution, and match 0 scales by width
    /// alone.
    /// </summary>
    protected static Canvas MakeCanvas(string name = "canvas", int sortingOrder = 0, Vector2? reference = null, float match = 0f)
    {
        var obj = SceneObject.CreateWith<RectTransform>(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = reference ?? CanvasScaler.DefaultReferenceResolution;
        scaler.MatchWidthOrHeight = match;
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    protected static RectTransform MakeRect(string name, Transform parent, Vector2 size, Vector2? position = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var obj = SceneObject.CreateWith<RectTransform>(name, parent);
        var rt = (RectTransform)obj.Transform;
        rt.AnchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        // Left out, the upper anchor follows the lower one, giving a point anchor where size is
        // the real size. With anchors apart, size is added to the span between them.
        rt.AnchorMax = anchorMax ?? rt.AnchorMin;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position ?? Vector2.Zero;
        return rt;
    }

    protected static Image MakeImage(string name, Transform parent, Vector2 size, Vector2? position = null)
    {
        var rt = MakeRect(name, parent, size, position);
        return rt.SceneObject.AddComponent<Image>();
    }

    protected static Button MakeButton(string name, Transform parent, Vector2 size, Vector2? position = null)
    {
        // The image comes first so that the button has a graphic to tint.
        var image = MakeImage(name, parent, size, position);
        return image.SceneObject.AddComponent<Button>();
    }

    /// Presses and releases at a screen point over two frames.
    protected void Tap(Vector2 screen)
    {
        Input.Press(screen);
        // The press needs a frame of its own before the release, so the click lands on the second
        // step.
        Host.StepFrame();
        Input.Release(lift: true);
        Host.StepFrame();
    }
}
