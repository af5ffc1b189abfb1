/*
 * Builds the world-space gallery in one pass: atlases and sorting layers first, then cameras and
 * the animator, then the sections. The order matters because the sections look up sprites and
 * layers by name and two of the cameras draw one layer each. Sprite and Text create an object,
 * fill in its renderer and return the component, so a section can go on adjusting what it gets.
 * Section and Label build on those two and are also used by the skeleton row.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game.Tools.Gallery;

/// "gallery": one screen with every drawing primitive of the engine, to look at.
public static partial class GalleryScene
{
    public const string Name = "gallery";
    public const int UiLayer = 5;
    /// <summary>
    /// UiLayer and DraggingLayer are layer indexes, turned into mask bits by shifting: 1 &lt;&lt;
    /// 16 is the bit for this one. The world camera leaves both out, so an object moved to either
    /// layer disappears from its view.
    /// </summary>
    public const int DraggingLayer = 16;

    static readonly Color Ink = new(0.92f, 0.95f, 1f);
    static readonly Color Dim = new(0.62f, 0.7f, 0.85f);
    static readonly Color Card = new(0.17f, 0.21f, 0.31f);

    public static void Build(Scene scene)
    {
        var host = GameHost.Current;
        var library = host.GetService<SpriteLibrary>();
        // Each atlas is loaded only when the library does not have it yet, so building the scene
        // again reuses it.
        if (library.FindAtlas("common") is null)
            library.LoadSvgAtlas("common", "assets/sprites/common");
        if (library.FindAtlas("gameplay") is null)
            library.LoadSvgAtlas("gameplay", "assets/sprites/gameplay");
        var layers = host.GetService<RenderWorld>().SortingLayers;
        // The list runs from back to front, and the sections use these names as plain strings, so
        // a renamed layer has to be changed there too.
        layers.Set(["Background", SortingLayers.DefaultName, "Foreground", "UI"]);

        BuildCameras();
        var animator = new SceneObject("Animator").AddComponent<GalleryAnimator>();
        Text("Engine gallery", new Vector2(0f, 9.9f), 7f, Ink, null);

        BuildSprites(library, animator);
        BuildDrawModes(library);
        BuildSorting(library);
        BuildMaskAndEffects(library, animator);
        BuildLinesAndText(library, animator);
        BuildParticles(library);
        BuildDragging(library, animator);
        // The row covers y -13.65 to -10.15. The world camera, centred on -2.3 with a half height
        // of 12.85, sees down to -15.15.
        GallerySkeletonRow.Build(library, -11.9f, 3.5f);
        BuildHud(library);
    }

    /// The world camera, then stacked on it the UI camera and the dragging camera, which keeps the world
    /// camera's size and draws only layer 16, so a dragged piece shows above the board.
    static void BuildCameras()
    {
        // Seen from a little lower and wider than the UI camera, to make room for the bottom row.
        var world = Cam("WorldCamera", new Vector3(0f, -2.3f, -10f), 12.85f, ~((1 << UiLayer) | (1 << DraggingLayer)));
        world.BackgroundColor = new Color(0.08f, 0.1f, 0.15f);
        var ui = Cam("UiCamera", new Vector3(1000f, 0f, -10f), 11f, 1 << UiLayer);
        ui.RenderType = CameraRenderType.Overlay;
        // Position and size are taken from the world camera, so a piece moved to the dragging
        // layer stays at the same place on screen.
        var drag = Cam("DraggingCamera", world.Transform.Position, world.OrthographicSize, 1 << DraggingLayer);
        drag.RenderType = CameraRenderType.Overlay;
        world.Stack.Add(ui);
        world.Stack.Add(drag);
    }

    static Camera Cam(string name, Vector3 position, float size, int mask)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var cam = obj.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.CullingMask = mask;
        return cam;
    }

    /// <summary>
    /// Position is local to the parent, and so a world position when there is none. A null sprite
    /// is accepted and leaves the renderer without a picture; a null color means white.
    /// </summary>
    static SpriteRenderer Sprite(Sprite? sprite, Vector2 position, float scale = 1f, Color? color = null, int order = 0,
        string layer = SortingLayers.DefaultName, Transform? parent = null, string? name = null)
    {
        var obj = new SceneObject(name ?? sprite?.Name ?? "Sprite", parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color ?? Color.White;
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        return r;
    }

    static WorldText Text(string text, Vector2 position, float size, Color color, Transform? parent, int order = 50,
        TextAlignment alignment = TextAlignment.Center)
    {
        var obj = new SceneObject("Text", parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var t = obj.AddComponent<WorldText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.SortingOrder = order;
        t.Alignment = alignment;
        return t;
    }

    /// A rounded card behind a section, with its title at the top left.
    internal static void Section(SpriteLibrary library, string title, float centerY, float height)
    {
        // Order -100 keeps the card under other sprites of the Background layer, such as the red
        // square at 99 in the sorting section.
        var card = Sprite(library.FindSprite("panel"), new Vector2(0f, centerY), color: Card, order: -100, layer: "Background", name: "Card");
        card.DrawMode = SpriteDrawMode.Sliced;
        card.Size = new Vector2(11.8f, height);
        // The card's left edge is at -5.9, so the title starts 0.3 inside it. For the top section
        // its height works out as 7.75 + 1.45 - 0.38 = 8.82.
        Text(title, new Vector2(-5.6f, centerY + height * 0.5f - 0.38f), 3.6f, Dim, null, alignment: TextAlignment.Left);
    }

    internal static void Label(string text, Vector2 position) => Text(text, position, 2.8f, Dim, null);
}
