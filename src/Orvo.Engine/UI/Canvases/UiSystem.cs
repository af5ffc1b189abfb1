using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.UI.Canvases;

/// The UI of one host: its canvases, their layout and their drawing. Once a frame, inside the draw phase (after
/// every tween), each root canvas fits the screen, its layout controllers run (widths, then heights) and its
/// graphics are turned into <see cref="DrawList"/> and drawn. Input hit-tests the canvases as last drawn.
public sealed partial class UiSystem : IHostService
{
    readonly List<Canvas> _canvases = [];
    readonly List<Canvas> _ordered = [];
    GameHost? _host;

    IFontMetrics? _defaultFont;

    /// The font texts measure and draw with when they name none: the engine's default font, or fixed-width
    /// metrics when it cannot be loaded.
    public IFontMetrics DefaultFont
    {
        get => _defaultFont ??= DefaultMetrics();
        set
        {
            _defaultFont = value;
            // Every text without a font of its own measures differently now.
            _relayoutAll = true;
        }
    }

    bool _relayoutAll;

    /// What the UI drew in the last frame, in drawing order.
    public UiDrawList DrawList { get; } = new();

    /// Draws the draw list with the host's renderer; off, the UI only builds its list (benchmarks of the UI alone).
    public bool SubmitToRenderer { get; set; } = true;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Attach(GameHost host)
    {
        _host = host;
        host.Loop.Assign(FrameSlot.Ui, Draw);
        // Reading the default faces takes milliseconds of file work: a host that draws starts them, and the page
        // its text draws from, on a worker now, so the first frame's text finds them ready or nearly so.
        if (host.Renderer.NeedsPixels && _defaultFont is null)
            _ = Task.Run(() => PrepareDefaultFont(host.Renderer));
    }

    static void PrepareDefaultFont(RenderBackend renderer)
    {
        try
        {
            if (FontFamily.Default?.Bold.Page is { } page)
            {
                page.MakeReady();
                renderer.Prepare(page);
            }
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, "Default font");
        }
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        _canvases.Add(canvas);
        if (_host is not null)
            canvas.DriveRootRect(_host.Window.Width, _host.Window.Height);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// Brings every canvas's layout up to date now (the draw phase does this every frame).
    public void UpdateLayout()
    {
        if (_host is null)
            return;
        OrderCanvases();
        for (int i = 0; i < _ordered.Count; i++)
            UpdateCanvas(_ordered[i]);
        _relayoutAll = false;
    }

    void Draw()
    {
        UpdateLayout();
        DrawList.Clear();
        for (int i = 0; i < _ordered.Count; i++)
            Emit(_ordered[i]);
        if (SubmitToRenderer)
            Submit(_host!.Renderer);
    }

    // Overlays above camera and world canvases, then by sorting order; registration order breaks ties.
    void OrderCanvases()
    {
        _ordered.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas)
                continue;
            int j = _ordered.Count;
            _ordered.Add(c);
            while (j > 0 && Key(_ordered[j - 1]) > Key(c))
            {
                _ordered[j] = _ordered[j - 1];
                j--;
            }
            _ordered[j] = c;
        }
    }

    static long Key(Canvas c) => ((c.RenderMode == RenderMode.ScreenSpaceOverlay ? 1L : 0L) << 33) + c.SortingOrder + (long)int.MaxValue;

    void UpdateCanvas(Canvas canvas)
    {
        canvas.DriveRootRect(_host!.Window.Width, _host.Window.Height);
        var nodes = canvas.Nodes;
        if (canvas.NodesStale)
        {
            canvas.NodesStale = false;
            nodes.Clear();
            canvas.Controllers.Clear();
            Walk(canvas.RectTransform, -1, nodes, canvas.Controllers);
        }
        LayoutRebuilder.Run(canvas.Controllers, onlyMarked: !_relayoutAll);
        ResolveStates(canvas, nodes);
    }

    static void Walk(RectTransform rect, int parent, List<UiNode> nodes, List<ILayoutController> controllers)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        var node = new UiNode { Rect = rect, Parent = parent };
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when parent >= 0 && !nested.Enabled:
                    return;
                case Graphic g when node.Graphic is null && !g.IsDestroyed:
                    node.Graphic = g;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    node.Group = group;
                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    node.IsMask = true;
                    break;
            }
        }
        LayoutRebuilder.AddControllers(obj, controllers);
        int index = nodes.Count;
        nodes.Add(node);
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform child)
                Walk(child, index, nodes, controllers);
        }
    }

    static void ResolveStates(Canvas canvas, List<UiNode> nodes)
    {
        var camera = canvas.EventCamera;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(nodes);
        for (int i = 0; i < span.Length; i++)
        {
            ref var n = ref span[i];
            float alpha = 1f;
            bool blocks = true, interactable = true, hasClip = false;
            Rect clip = default;
            if (n.Parent >= 0)
            {
                ref var p = ref span[n.Parent];
                alpha = p.State.Alpha;
                blocks = p.BlocksRaycasts;
                interactable = p.Interactable;
                hasClip = p.State.HasClip;
                clip = p.State.Clip;
            }
            if (n.Group is { } g)
            {
                if (g.IgnoreParentGroups)
                {
                    alpha = 1f;
                    blocks = true;
                    interactable = true;
                }
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
                interactable &= g.Interactable;
            }
            if (n.IsMask)
            {
                var own = UiGeometry.ScreenRect(n.Rect, camera);
                clip = hasClip ? UiGeometry.Intersect(clip, own) : own;
                hasClip = true;
            }
            n.State = new UiNodeState(camera, alpha, clip, hasClip);
            n.BlocksRaycasts = blocks;
            n.Interactable = interactable;
        }
    }

    void Emit(Canvas canvas)
    {
        var nodes = canvas.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Graphic is not { IsActiveAndEnabled: true } g)
                continue;
            if (n.State.HasClip && (n.State.Clip.Width <= 0f || n.State.Clip.Height <= 0f))
                continue;
            g.Emit(DrawList, n.State);
        }
    }
}
