/*
 * Checks which renderers a camera draws in a frame and in what order, read back through
 * RenderWorld.DrawnBy and the headless renderer's view and batch figures. A test opens a host
 * first, builds cameras and sprites through RenderFixture, steps one frame and only then asserts,
 * because the results describe the frame just stepped. Most sprites share one spot, so position
 * cannot explain their order. Expected lists run from the back to the front.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// One square shared by the tests here. Its 100 pixels span one world unit and it is centred on
    /// its object, so it reaches 0.5 to either side.
    /// </summary>
    static readonly Sprite Square = Sprite.FromTexture(RenderFixture.SolidTexture("square", 100, 100));

    [Fact]
    public void A_renderer_on_layer_16_is_culled_by_the_world_camera_and_drawn_by_the_dragging_camera()
    {
        using var host = RenderFixture.NewHost();
        // The two masks are complements: this one has every bit but 16, the other only bit 16. A
        // renderer is therefore accepted by exactly one of the cameras.
        var world = RenderFixture.Camera("World", 11f, ~(1 << 16));
        var drag = RenderFixture.Camera("Drag", 11f, 1 << 16);
        drag.RenderType = CameraRenderType.Overlay;
        world.Stack.Add(drag);
        // The orders run against the wanted result. If both sprites were sorted in one list, the
        // piece at -100 would go under the grid at 100.
        var grid = RenderFixture.Sprite("Grid", Square, Vector2.Zero, order: 100);
        var piece = RenderFixture.Sprite("Piece", Square, Vector2.Zero, order: -100);
        // The culling masks are matched against the layer of the scene object, which is separate
        // from the sorting layer set on a renderer.
        piece.SceneObject.Layer = 16;
        host.StepFrame();
        var renderWorld = host.GetService<RenderWorld>();
        Assert.Equal([grid], renderWorld.DrawnBy(world));
        Assert.Equal([piece], renderWorld.DrawnBy(drag));
        Assert.True(piece.IsVisible);
        // The overlay draws after its base camera, so the dragged piece is on top despite its order; both
        // cover the window, so only the base camera's clearing view is applied.
        Assert.Equal(1, host.HeadlessRenderer.ViewsThisFrame);
    }

    [Fact]
    public void A_child_sorting_group_with_order_10_draws_over_one_with_order_9_whatever_its_childrens_orders()
    {
        using var host = RenderFixture.NewHost();
        var cam = RenderFixture.Camera("World");
        var parent = new SceneObject("Board");
        // High is created before Low, so hierarchy order alone would draw it first. Only the group
        // orders, 10 against 9, put it last.
        var high = Group("High", parent.Transform, 10);
        var low = Group("Low", parent.Transform, 9);
        // Child orders oppose the group orders: -500 and -400 in the upper group, 600 and 700 in
        // the lower. They count only inside their own group, so 700 still draws beneath -500.
        var highBack = RenderFixture.Sprite("HighBack", Square, Vector2.Zero, order: -500, parent: high.Transform);
        var highFront = RenderFixture.Sprite("HighFront", Square, Vector2.Zero, order: -400, parent: high.Transform);
        var lowBack = RenderFixture.Sprite("LowBack", Square, Vector2.Zero, order: 600, parent: low.Transform);
        var lowFront = RenderFixture.Sprite("LowFront", Square, Vector2.Zero, order: 700, parent: low.Transform);
        var loose = RenderFixture.Sprite("Loose", Square, Vector2.Zero, order: 9, parent: parent.Transform);
        host.StepFrame();
        // The loose renderer ties with the order-9 group and comes later in the hierarchy, so it is between.
        Assert.Equal([lowBack, lowFront, loose, highBack, highFront], host.GetService<RenderWorld>().DrawnBy(cam));
    }

    /// <summary>
    /// Siblings made through this helper take their hierarchy place from the order of the calls,
    /// which matters when sorting orders tie.
    /// </summary>
    static SortingGroup Group(string name, Transform parent, int order)
    {
        var g = new SceneObject(name, parent).AddComponent<SortingGroup>();
        g.SortingOrder = order;
        return g;
    }

    [Fact]
    public void Sorting_layer_beats_order_and_hierarchy_breaks_ties()
    {
        using var host = RenderFixture.NewHost();
        var cam = RenderFixture.Camera("World");
        var world = host.GetService<RenderWorld>();
        // The list runs from back to front, with the default layer in the middle, so one layer
        // lies on either side of sprites that name none.
        world.SortingLayers.Set(["Back", SortingLayers.DefaultName, "Front"]);
        var front = RenderFixture.Sprite("Front", Square, Vector2.Zero, order: -5);
        front.SortingLayerName = "Front";
        var first = RenderFixture.Sprite("First", Square, Vector2.Zero, order: 3);
        var second = RenderFixture.Sprite("Second", Square, Vector2.Zero, order: 3);
        var back = RenderFixture.Sprite("Back", Square, Vector2.Zero, order: 1000);
        back.SortingLayerName = "Back";
        var unknown = RenderFixture.Sprite("Unknown", Square, Vector2.Zero, order: 4);
        // A name missing from the list sorts as the default layer. With order 4 this sprite lands
        // after the two at 3 and still before Front.
        unknown.SortingLayerName = "NoSuchLayer";
        host.StepFrame();
        // Layer decides first: Back leads despite order 1000 and Front ends despite -5. First and
        // Second tie at 3, so the one created earlier draws first.
        Assert.Equal([back, first, second, unknown, front], world.DrawnBy(cam));
    }

    [Fact]
    public void Renderers_outside_the_view_disabled_or_inactive_are_not_drawn()
    {
        using var host = RenderFixture.NewHost();
        var cam = RenderFixture.Camera("World", 5f);
        var seen = RenderFixture.Sprite("Seen", Square, Vector2.Zero);
        // With size 5 in a 540 by 960 window the view reaches 5 units up and about 2.8 sideways,
        // so x = 50 is far outside.
        RenderFixture.Sprite("Far", Square, new Vector2(50f, 0f));
        // This switches off the renderer alone, while the next sprite has its whole object
        // deactivated. Both sit in full view, so culling cannot be what hides them.
        RenderFixture.Sprite("Off", Square, Vector2.Zero).Enabled = false;
        RenderFixture.Sprite("Hidden", Square, Vector2.Zero).SceneObject.SetActive(false);
        // The centre is above the view's top at 5, but the square spans 4.9 to 5.9. Culling has to
        // test the box and not the centre for it to be drawn.
        var edge = RenderFixture.Sprite("Edge", Square, new Vector2(0f, 5.4f));
        host.StepFrame();
        Assert.Equal([seen, edge], host.GetService<RenderWorld>().DrawnBy(cam));
    }

    [Fact]
    public void Sprites_batch_by_texture_in_draw_order()
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        var a = Sprite.FromTexture(RenderFixture.SolidTexture("a", 8, 8));
        var b = Sprite.FromTexture(RenderFixture.SolidTexture("b", 8, 8));
        for (int i = 0; i < 10; i++)
            RenderFixture.Sprite("A" + i, a, Vector2.Zero, order: 1);
        for (int i = 0; i < 10; i++)
            RenderFixture.Sprite("B" + i, b, Vector2.Zero, order: 2);
        // This sprite shares texture a with the first ten but must draw over the b sprites.
        // Merging it into the first batch would break the draw order, so it needs a third batch of
        // one quad.
        RenderFixture.Sprite("A-top", a, Vector2.Zero, order: 3);
        host.StepFrame();
        // Batches with the white texture are left out, so the lists below cover only a and b.
        var batches = host.HeadlessRenderer.BatchesThisFrame.Where(x => x.State.Texture != Texture.White).ToList();
        Assert.Equal(["a", "b", "a"], batches.Select(x => x.State.Texture.Name));
        Assert.Equal([10, 10, 1], batches.Select(x => x.Quads));
    }
}
