/*
 * Covers nested sorting, culling boxes, and the views and mask passes the headless backend counts.
 * Most tests build a scene through RenderFixture, step a frame and compare the draw list or the
 * frame's counters, which start afresh with each frame. The bounds test steps no frame, since
 * boxes are worked out when read.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

/// The render pass's own bookkeeping: draw order through nested groups and at scale, the views and mask passes
/// it asks of the backend, and the boxes it culls with.
public sealed class RenderPassTests
{
    static readonly Sprite Square = Sprite.FromTexture(RenderFixture.SolidTexture("square", 100, 100));

    [Fact]
    public void A_group_inside_a_group_sorts_its_members_among_its_parents_members()
    {
        using var host = RenderFixture.NewHost();
        var cam = RenderFixture.Camera("World");
        var before = RenderFixture.Sprite("Before", Square, Vector2.Zero, order: 5);
        // Outer ties with Before at 5 and comes later in the hierarchy, so its whole content draws
        // after Before and ahead of After at 6.
        var outer = Group("Outer", null, 5);
        var loose = RenderFixture.Sprite("Loose", Square, Vector2.Zero, order: 0, parent: outer.Transform);
        // Inside Outer, the inner group competes as one entry with order -1 against Loose at 0.
        // Its members at 50 and 100 therefore both draw before Loose, in their own order.
        var inner = Group("Inner", outer.Transform, -1);
        var innerHigh = RenderFixture.Sprite("InnerHigh", Square, Vector2.Zero, order: 100, parent: inner.Transform);
        var innerLow = RenderFixture.Sprite("InnerLow", Square, Vector2.Zero, order: 50, parent: inner.Transform);
        var after = RenderFixture.Sprite("After", Square, Vector2.Zero, order: 6);
        host.StepFrame();
        Assert.Equal([before, innerLow, innerHigh, loose, after], host.GetService<RenderWorld>().DrawnBy(cam));
    }

    [Fact]
    public void Thousands_of_sprites_draw_by_layer_then_order_then_hierarchy()
    {
        using var host = RenderFixture.NewHost();
        var cam = RenderFixture.Camera("World");
        var world = host.GetService<RenderWorld>();
        // Add places the new layer in front of the default one, which the expected order below
        // relies on.
        world.SortingLayers.Add("Front");
        var random = new System.Random(3);
        var sprites = new List<SpriteRenderer>();
        for (int i = 0; i < 3000; i++)
        {
            // Positions run from -5 to 4, so squares stay within the view, about 6.2 units
            // sideways and 11 up, and none is culled. Only 800 different orders exist for 3000
            // sprites, so many tie and hierarchy has to settle them.
            var r = RenderFixture.Sprite("S" + i, Square, new Vector2(random.Next(-5, 5), random.Next(-5, 5)), order: random.Next(-400, 400));
            if (i % 7 == 0)
                r.SortingLayerName = "Front";
            sprites.Add(r);
        }
        host.StepFrame();
        // The index i is creation order, which equals hierarchy order because the sprites have no
        // parent.
        var expected = sprites.Select((r, i) => (r, i)).OrderBy(x => x.r.SortingLayerName == "Front" ? 1 : 0)
            .ThenBy(x => x.r.SortingOrder).ThenBy(x => x.i).Select(x => x.r);
        Assert.Equal(expected, world.DrawnBy(cam));
    }

    [Fact]
    public void With_no_mask_in_view_inside_masked_sprites_vanish_and_outside_masked_ones_draw_plain_without_a_mask_pass()
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        RenderFixture.Sprite("Inside", Square, Vector2.Zero).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        RenderFixture.Sprite("Outside", Square, Vector2.Zero).MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var far = new SceneObject("FarMask");
        // At x = 500 the mask is outside the view. Nothing can then be inside a mask, so only the
        // Outside sprite is drawn, as one ordinary quad.
        far.Transform.Position = new Vector3(500f, 0f, 0f);
        far.AddComponent<SpriteMask>().Sprite = Square;
        host.StepFrame();
        var r = host.HeadlessRenderer;
        Assert.Equal(0, r.MaskPassesThisFrame);
        Assert.Equal(1, r.QuadsThisFrame);
        Assert.All(r.BatchesThisFrame, b => Assert.True(b.State.IsPlain));

        // Back in view, the mask costs one pass. The three quads are the two sprites plus the
        // mask's own; Outside still counts although the mask covers it fully.
        far.Transform.Position = Vector3.Zero;
        host.StepFrame();
        Assert.Equal(1, r.MaskPassesThisFrame);
        Assert.Equal(3, r.QuadsThisFrame);
    }

    [Fact]
    public void Cameras_on_different_parts_of_the_window_each_apply_their_view()
    {
        using var host = RenderFixture.NewHost();
        var left = RenderFixture.Camera("Left");
        // Viewports are fractions of the window: this camera takes the left half and the other the
        // right half.
        left.Viewport = new Rect(0f, 0f, 0.5f, 1f);
        var right = RenderFixture.Camera("Right");
        right.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);
        // Even without clearing, this camera needs its own view because its window area differs.
        // The sprite at the origin is in sight of both cameras, so it gives two quads.
        right.ClearFlags = CameraClearFlags.Nothing;
        RenderFixture.Sprite("Piece", Square, Vector2.Zero);
        host.StepFrame();
        Assert.Equal(2, host.HeadlessRenderer.ViewsThisFrame);
        Assert.Equal(2, host.HeadlessRenderer.QuadsThisFrame);
    }

    [Fact]
    public void A_sprites_box_follows_its_parent_its_flip_its_sprite_and_its_size()
    {
        using var host = RenderFixture.NewHost();
        var parent = new SceneObject("Parent");
        // A zero pivot puts the object at the sprite's corner, so the one-unit box is centred at
        // (0.5, 0.5).
        var cornered = new Sprite("cornered", Square.Texture, new Rect(0, 0, 100, 100), Vector2.Zero);
        var r = RenderFixture.Sprite("Piece", cornered, Vector2.Zero, parent: parent.Transform);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), r.Bounds.Center);

        parent.Transform.Position = new Vector3(2f, 0f, 0f);
        Assert.Equal(new Vector3(2.5f, 0.5f, 0f), r.Bounds.Center);

        // Flipping mirrors the box about the pivot at x = 2: the span 2 to 3 becomes 1 to 2, with
        // its centre at 1.5.
        r.FlipX = true;
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), r.Bounds.Center);

        // Square is centred on its pivot, so the flip that is still set no longer shifts the box.
        r.Sprite = Square;
        Assert.Equal(new Vector3(2f, 0f, 0f), r.Bounds.Center);

        r.DrawMode = SpriteDrawMode.Sliced;
        // In sliced mode Size replaces the sprite's own dimensions: 4 by 2 gives extents of 2 and
        // 1. Doubling the parent's x scale then stretches only the first, to 4.
        r.Size = new Vector2(4f, 2f);
        Assert.Equal(new Vector3(2f, 1f, 0f), r.Bounds.Extents);

        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.Equal(new Vector3(4f, 1f, 0f), r.Bounds.Extents);
    }

    static SortingGroup Group(string name, Transform? parent, int order)
    {
        var g = new SceneObject(name, parent).AddComponent<SortingGroup>();
        g.SortingOrder = order;
        return g;
    }
}
