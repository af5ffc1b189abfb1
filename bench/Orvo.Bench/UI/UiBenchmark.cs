/*
 * Times a headless UI frame in which a settled grid of widgets is drawn while a long list scrolls
 * beside it. Setup builds both under one canvas, with the list's row template and label strings
 * ready before the list asks for them, and steps the host until the layout has settled. Each
 * measured frame then moves the scroll content a little and steps the host once, so the list has
 * to bring in new rows as it goes. The scroll offset carries over from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Bench.UI;

/// One frame of a portrait canvas: 500 widgets laid out by layout groups and drawn, and a virtualised list of
/// 10,000 rows scrolled every frame. Steady state should allocate nothing for the settled widgets; rows that
/// scroll into view re-lay their text.
[MemoryDiagnoser]
public class UiBenchmark
{
    HeadlessHost _host = null!;
    ScrollRect _scroll = null!;
    string[] _labels = null!;
    float _offset;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1080, 1920);
        // An empty scene is loaded first, before the objects below are created.
        _host.Scenes.Register("bench", _ => { });
        _host.Scenes.Load("bench");
        // Built ahead, so binding a row during a measured frame hands over a ready string instead
        // of joining a new one.
        _labels = Enumerable.Range(0, 10_000).Select(i => "Row " + i).ToArray();
        var canvasObj = SceneObject.CreateWith<RectTransform>("canvas");
        canvasObj.AddComponent<Canvas>();
        canvasObj.AddComponent<CanvasScaler>();
        canvasObj.AddComponent<GraphicRaycaster>();
        var grid = Rect("grid", canvasObj.Transform, new Vector2(1080, 1300));
        grid.AnchoredPosition = new Vector2(0, 300);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200, 50);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Five columns of 200 fill 1,000 of the 1,080 width, and 125 cells make 25 rows, 1,250
        // high at 50 each.
        layout.ConstraintCount = 5;
        // 125 cells of four widgets each: a background, a label, a button and a filled bar.
        for (int i = 0; i < 125; i++)
        {
            var cell = Rect("cell" + i, grid, new Vector2(200, 50));
            cell.SceneObject.AddComponent<UiImage>().Color = new Color(0.2f, 0.2f, 0.3f);
            var row = cell.SceneObject.AddComponent<HorizontalLayoutGroup>();
            // The row sizes its children itself; their own widths, 80 + 60 + 60, add up to the
            // cell's 200.
            row.ChildControlWidth = row.ChildControlHeight = row.ChildForceExpandWidth = row.ChildForceExpandHeight = true;
            var label = Rect("label", cell, new Vector2(80, 50)).SceneObject.AddComponent<Text>();
            label.Value = "Cell <color=#FFC23B>" + i + "</color>";
            label.FontSize = 20;
            var button = Rect("button", cell, new Vector2(60, 50));
            button.SceneObject.AddComponent<UiImage>();
            button.SceneObject.AddComponent<Button>();
            var bar = Rect("bar", cell, new Vector2(60, 50)).SceneObject.AddComponent<UiImage>();
            bar.Type = ImageType.Filled;
            // Alternates the two fill shapes, 63 horizontal bars and 62 radial ones, so both are
            // in the measured frame.
            bar.FillMethod = i % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial360;
            bar.FillAmount = 0.6f;
        }
        // Registered before the list is initialised, because the list's callback asks for this
        // template by name.
        _host.Templates.Register("row", () =>
        {
            var obj = SceneObject.CreateWith<RectTransform>("row");
            ((RectTransform)obj.Transform).SizeDelta = new Vector2(1000, 60);
            obj.AddComponent<UiImage>();
            obj.AddComponent<Text>().FontSize = 24;
            return obj;
        });
        var view = Rect("list", canvasObj.Transform, new Vector2(1000, 500));
        view.AnchoredPosition = new Vector2(0, -650);
        view.SceneObject.AddComponent<UiImage>();
        view.SceneObject.AddComponent<RectMask>();
        var content = Rect("content", view, new Vector2(1000, 0));
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = content;
        var list = view.SceneObject.AddComponent<ListView>();
        list.ItemSize = 60;
        // Called with the index of the row to show. At 60 units a row, the 500-high view shows
        // nine or ten rows at once.
        list.Initialize(10_000, (v, index) =>
        {
            var item = v.NewListItem("row");
            item.SceneObject.GetComponent<Text>()!.Value = _labels[index];
            return item;
        });
        // These frames leave the offset at 0; scrolling begins with the first measured call.
        _host.StepFrames(120);
    }

    /// <summary>
    /// The cast holds because the object is created with a RectTransform as its transform.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        return rt;
    }

    [Benchmark(Description = "500 widgets laid out and drawn, list scrolled")]
    public void Frame()
    {
        // At 13 units a frame a new row comes in about every fifth frame. The wrap stays inside
        // the list's 10,000 x 60 = 600,000 units: 499,993 + 13 goes back to 6.
        _offset = (_offset + 13f) % 500_000f;
        var p = _scroll.Content!.AnchoredPosition;
        _scroll.Content.AnchoredPosition = new Vector2(p.X, _offset);
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
