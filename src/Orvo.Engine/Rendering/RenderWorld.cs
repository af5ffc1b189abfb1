using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// The one render pass of a host. Each frame, in the draw phase, it walks the loaded scenes depth first (the
/// active scene, then the keep-alive scene; children in sibling order), gathering renderers, sorting groups and
/// masks; then for every base camera by depth, followed by its stack, it keeps the renderers the camera sees,
/// sorts them (sorting layer, then sorting order, then hierarchy order; a sorting group takes the place of its
/// whole subtree at its own layer and order) and hands their quads to the backend in batches.
public sealed partial class RenderWorld : IHostService
{
    readonly List<Camera> _cameras = [];
    readonly List<Camera> _ordered = [];
    readonly Dictionary<Camera, DrawnList> _drawn = [];
    readonly RenderContext _context = new();
    GameHost? _host;
    int _activations;

    public SortingLayers SortingLayers { get; } = new();

    /// Renderers gathered by the last frame's walk, drawn or not.
    public int RendererCount => _itemCount;

    /// The first base camera in draw order; null when there is none.
    public Camera? MainCamera
    {
        get
        {
            OrderCameras();
            return _ordered.Count > 0 ? _ordered[0] : null;
        }
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public void Attach(GameHost host)
    {
        _host = host;
        host.Loop.Assign(FrameSlot.World, Render);
    }

    internal void AddCamera(Camera camera)
    {
        if (_cameras.Contains(camera))
            return;
        camera.ActivationOrder = _activations++;
        _cameras.Add(camera);
        DrawnListOf(camera);
    }

    // Made when the camera comes, with the room reserved, so its first frames draw without growing the list.
    DrawnList DrawnListOf(Camera camera)
    {
        if (!_drawn.TryGetValue(camera, out var drawn))
        {
            _drawn[camera] = drawn = new DrawnList(this);
            drawn.Reserve(_reserved);
        }
        return drawn;
    }

    internal void RemoveCamera(Camera camera)
    {
        _cameras.Remove(camera);
        _drawn.Remove(camera);
    }

    /// The renderers <paramref name="camera"/> drew in the last frame, back to front; empty when it drew none.
    public IReadOnlyList<Renderer> DrawnBy(Camera camera) =>
        _drawn.TryGetValue(camera, out var list) ? list : [];

    // A camera's drawn renderers as slots of the cache: a frame copies its visible slots in one go instead of
    // storing a reference per renderer, each of which would read the renderer's own memory to check its type.
    // The slots stay valid until the next frame's walk refills the cache, which is also when they are rewritten.
    sealed class DrawnList(RenderWorld owner) : IReadOnlyList<Renderer>
    {
        int[] _slots = [];

        public int Count { get; set; }

        public Renderer this[int index] =>
            (uint)index < (uint)Count ? owner._renderers[_slots[index]].Renderer : throw new ArgumentOutOfRangeException(nameof(index));

        public void Reserve(int slots)
        {
            if (slots > _slots.Length)
                Array.Resize(ref _slots, slots);
        }

        public void Record(ReadOnlySpan<int> slots)
        {
            if (Count + slots.Length > _slots.Length)
                Array.Resize(ref _slots, Math.Max(Count + slots.Length, _slots.Length * 2));
            slots.CopyTo(_slots.AsSpan(Count));
            Count += slots.Length;
        }

        public IEnumerator<Renderer> GetEnumerator()
        {
            for (int i = 0; i < Count; i++)
                yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    void OrderCameras()
    {
        _ordered.Clear();
        foreach (var c in _cameras)
        {
            if (c.RenderType == CameraRenderType.Base && c.IsActiveAndEnabled)
                _ordered.Add(c);
        }
        // Insertion sort: a handful of cameras, and it keeps activation order among equal depths.
        for (int i = 1; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            int j = i - 1;
            while (j >= 0 && Precedes(c, _ordered[j]))
            {
                _ordered[j + 1] = _ordered[j];
                j--;
            }
            _ordered[j + 1] = c;
        }
    }

    static bool Precedes(Camera a, Camera b) =>
        a.Depth < b.Depth || (a.Depth == b.Depth && a.ActivationOrder < b.ActivationOrder);

    void Render()
    {
        var backend = _host!.Renderer;
        foreach (var list in _drawn.Values)
            list.Count = 0;
        Gather();
        OrderCameras();
        for (int i = 0; i < _ordered.Count; i++)
        {
            var baseCamera = _ordered[i];
            DrawCamera(backend, baseCamera, baseCamera.ClearFlags == CameraClearFlags.SolidColor ? baseCamera.BackgroundColor : null);
            foreach (var overlay in baseCamera.Stack)
            {
                if (overlay.IsPresent() && overlay.IsActiveAndEnabled && overlay.RenderType == CameraRenderType.Overlay)
                    DrawCamera(backend, overlay, null);
            }
        }
        backend.EndView();
        _context.End();
        PublishVisible();
    }

    void DrawCamera(RenderBackend backend, Camera camera, Color? clear)
    {
        var pixelRect = camera.PixelRect;
        if (pixelRect.Width < 1f || pixelRect.Height < 1f)
            return;
        backend.BeginView(pixelRect, clear);
        _context.Begin(backend, camera, pixelRect);
        var view = camera.WorldView;
        var viewBounds = new Bounds(new Vector3(view.Center, 0f), new Vector3(view.Width * 0.5f, view.Height * 0.5f, 0f));
        int visible = SelectVisible(camera, viewBounds, out bool anyMasked);
        if (anyMasked)
            _context.HasMask = DrawMasks(backend, camera, viewBounds);
        DrawnListOf(camera).Record(_visible.AsSpan(0, visible));
        for (int i = 0; i < visible; i++)
        {
            int slot = _visible[i];
            ref var flags = ref _flags[slot];
            if ((flags & SlotFlags.HasQuad) != 0)
                _context.AddQuad(_quads[slot]);
            else
                _renderers[slot].Renderer.Emit(_context);
            flags |= SlotFlags.Drawn;
        }
        _context.Flush();
        backend.EndView();
    }

    /// Draws the masks <paramref name="camera"/> sees into the mask of its view; false when it sees none.
    bool DrawMasks(RenderBackend backend, Camera camera, Bounds viewBounds)
    {
        bool begun = false;
        for (int i = 0; i < _maskCount; i++)
        {
            var m = _masks[i];
            if (!camera.SeesLayer(m.SceneObject.Layer) || !m.Bounds.Overlaps2D(viewBounds))
                continue;
            if (!begun)
            {
                backend.BeginMask(m.AlphaCutoff);
                begun = true;
            }
            m.Emit(_context);
        }
        if (begun)
        {
            _context.Flush();
            backend.EndMask();
        }
        return begun;
    }

    internal static Scene? ActiveScene(GameHost host) => host.Scenes.Active;
}
