/*
 * Steps a headless host, changes something between two frames and checks what the next frame
 * draws. RenderWorld.DrawnBy gives the renderers of a camera in draw order, and the vertices
 * recorded by the headless renderer, four for a simple sprite, tell where each quad landed. Most
 * tests step two frames before the change, so that it meets lists that are already kept and not
 * ones being made. The textures and sprites are static and shared, so tests change renderers and
 * transforms and leave those alone.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

/// <summary>
/// xUnit ties this definition to the test class by the name both give, so the two must stay the
/// same.
/// </summary>
[CollectionDefinition(nameof(DrawListCacheTests), DisableParallelization = true)]
public class DrawListCacheCollection;

/// The render pass keeps its list of renderers and their quads from frame to frame while the scene holds still;
/// each change they depend on must show in the very next frame. Alone, so that no other test's host runs while
/// a world here depends on being told of each change.
[Collection(nameof(DrawListCacheTests))]
public class DrawListCacheTests
{
    /// <summary>
    /// Two textures of equal size: swapping one for the other shows in the batch's state and leaves
    /// the shape of the quad alone.
    /// </summary>
    static readonly Texture Red = RenderFixture.SolidTexture("red", 100, 100, 255, 0, 0);
    static readonly Texture Blue = RenderFixture.SolidTexture("blue", 100, 100, 0, 0, 255);
    static readonly Sprite RedSquare = Sprite.FromTexture(Red);
    static readonly Sprite BlueSquare = Sprite.FromTexture(Blue);

    sealed class Field
    {
        public required Camera Camera;
        public required SpriteRenderer A, B, C;
        public required SceneObject Holder;
        public required SortingGroup Group;
    }

    // A, B and C at orders 0, 1, 2; an empty holder, and a sorting group at order 5 with nothing in it yet.
    static Field Build()
    {
        var cam = RenderFixture.Camera("World");
        var a = RenderFixture.Sprite("A", RedSquare, Vector2.Zero, order: 0);
        var b = RenderFixture.Sprite("B", RedSquare, Vector2.Zero, order: 1);
        var c = RenderFixture.Sprite("C", RedSquare, Vector2.Zero, order: 2);
        var holder = new SceneObject("Holder");
        var group = new SceneObject("Group").AddComponent<SortingGroup>();
        // Order 5 lies above those of A, B and C, so whatever moves into the group is drawn last.
        group.SortingOrder = 5;
        return new Field { Camera = cam, A = a, B = b, C = c, Holder = holder, Group = group };
    }

    /// <summary>
    /// Each name needs a case in both switches of the test below. One missing from the second
    /// throws, but one missing from the first would change nothing.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["disable", "deactivate", "deactivate parent", "reparent under inactive", "into group", "reorder",
            "sibling order", "layer", "sorting layer", "new renderer", "destroy", "group order"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_two_still_frames_is_drawn_the_next_frame(string change)
    {
        using var host = RenderFixture.NewHost();
        var f = Build();
        var world = host.GetService<RenderWorld>();
        // Front comes after the default layer, so a renderer on it is drawn last whatever its
        // order within the layer.
        world.SortingLayers.Set([SortingLayers.DefaultName, "Front"]);
        host.StepFrame();
        host.StepFrame();
        // The second frame changed nothing, so this is the kept list, checked before the change is
        // made.
        Assert.Equal([f.A, f.B, f.C], world.DrawnBy(f.Camera));
        SpriteRenderer? added = null;
        switch (change)
        {
            case "disable": f.B.Enabled = false; break;
            case "deactivate": f.B.SceneObject.SetActive(false); break;
            case "deactivate parent":
                // The move to the holder gets a frame of its own, so that switching off the parent
                // is the only change left for the last frame to notice.
                f.B.Transform.SetParent(f.Holder.Transform, keepWorldPose: false);
                host.StepFrame();
                f.Holder.SetActive(false);
                break;
            case "reparent under inactive":
                // The other way round: the holder is already off when B comes under it, so B turns
                // inactive without a call on B itself.
                f.Holder.SetActive(false);
                host.StepFrame();
                f.B.Transform.SetParent(f.Holder.Transform, keepWorldPose: false);
                break;
            case "into group": f.A.Transform.SetParent(f.Group.Transform, keepWorldPose: false); break;
            case "reorder": f.A.SortingOrder = 3; break;
            case "sibling order":
                // With equal orders the place in the scene decides, so moving A behind its
                // siblings must draw it after B and C. The frame between shows the equal orders
                // first.
                f.A.SortingOrder = f.B.SortingOrder = f.C.SortingOrder = 0;
                host.StepFrame();
                f.A.Transform.SetAsLastSibling();
                break;
            // The mask has every bit but the third set, so the camera leaves out layer 3, which
            // only B is on.
            case "layer": f.B.SceneObject.Layer = 3; f.Camera.CullingMask = ~(1 << 3); break;
            case "sorting layer": f.A.SortingLayerName = "Front"; break;
            // D shares order 1 with B and was made later, so it belongs between B and C.
            case "new renderer": added = RenderFixture.Sprite("D", RedSquare, Vector2.Zero, order: 1); break;
            case "destroy": f.B.SceneObject.DestroyImmediate(); break;
            case "group order":
                f.C.Transform.SetParent(f.Group.Transform, keepWorldPose: false);
                host.StepFrame();
                // At -1 the group, and C in it, goes before A at 0, though C's own order is still
                // 2.
                f.Group.SortingOrder = -1;
                break;
        }
        host.StepFrame();
        SpriteRenderer[] expected = change switch
        {
            "disable" or "deactivate" or "deactivate parent" or "reparent under inactive" or "layer" or "destroy" => [f.A, f.C],
            "into group" or "reorder" or "sorting layer" => [f.B, f.C, f.A],
            "sibling order" => [f.B, f.C, f.A],
            "new renderer" => [f.A, f.B, added!, f.C],
            "group order" => [f.C, f.A, f.B],
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        Assert.Equal(expected, world.DrawnBy(f.Camera));
    }

    public static TheoryData<string> Switches =>
        ["off and on", "on after a walk", "parent on", "into an inactive group", "enabled after a walk"];

    // A renderer switched on again takes the place in the draw order that a walk of the scene would give it,
    // whether it was on or off at the last walk, alone or in a sorting group.
    [Theory]
    [MemberData(nameof(Switches))]
    public void A_renderer_switched_on_is_drawn_in_its_place(string change)
    {
        using var host = RenderFixture.NewHost();
        var f = Build();
        var world = host.GetService<RenderWorld>();
        // A new object in the scene makes the world walk it again, which is how these cases get a
        // walk while B is switched off.
        void Walk() => new SceneObject("Walk");
        host.StepFrame();
        switch (change)
        {
            // No walk is asked for here: B was on at the last one, and must get back the place it
            // had then.
            case "off and on":
                f.B.SceneObject.SetActive(false);
                host.StepFrame();
                Assert.Equal([f.A, f.C], world.DrawnBy(f.Camera));
                f.B.SceneObject.SetActive(true);
                break;
            // Here the walk happens while B is off, so its place cannot come from a time when it
            // was drawn.
            case "on after a walk":
                f.B.SceneObject.SetActive(false);
                Walk();
                host.StepFrame();
                f.B.SceneObject.SetActive(true);
                break;
            case "parent on":
                f.Holder.SetActive(false);
                f.B.Transform.SetParent(f.Holder.Transform, keepWorldPose: false);
                host.StepFrame();
                Assert.Equal([f.A, f.C], world.DrawnBy(f.Camera));
                f.Holder.SetActive(true);
                break;
            // Two switches in one case: first the group with B already in it, then B alone while
            // its group stays on. Both times B must come last, by the group's order of 5.
            case "into an inactive group":
                f.Group.SceneObject.SetActive(false);
                f.B.Transform.SetParent(f.Group.Transform, keepWorldPose: false);
                host.StepFrame();
                Assert.Equal([f.A, f.C], world.DrawnBy(f.Camera));
                f.Group.SceneObject.SetActive(true);
                host.StepFrame();
                Assert.Equal([f.A, f.C, f.B], world.DrawnBy(f.Camera));
                f.B.SceneObject.SetActive(false);
                host.StepFrame();
                Assert.Equal([f.A, f.C], world.DrawnBy(f.Camera));
                f.B.SceneObject.SetActive(true);
                break;
            case "enabled after a walk":
                f.B.Enabled = false;
                Walk();
                host.StepFrame();
                f.B.Enabled = true;
                break;
        }
        host.StepFrame();
        SpriteRenderer[] expected = change == "into an inactive group" ? [f.A, f.C, f.B] : [f.A, f.B, f.C];
        Assert.Equal(expected, world.DrawnBy(f.Camera));
        // Being listed is not enough: each renderer must also count as visible after the frame.
        Assert.All(expected, r => Assert.True(r.IsVisible));
    }

    public static TheoryData<string, bool> QuadChanges
    {
        get
        {
            var data = new TheoryData<string, bool>();
            // Each of the 8 changes runs without and with a walk, which gives 16 rows. The names
            // must match the cases of both switches in the test below.
            foreach (var change in new[] { "sprite", "move", "parent move", "colour", "flip", "flash", "move while disabled", "move while inactive" })
            {
                data.Add(change, false);
                data.Add(change, true);
            }
            return data;
        }
    }

    // With a walk, another renderer's order changes in the same frame, so the world rebuilds its lists and must
    // carry over only what did not change.
    [Theory]
    [MemberData(nameof(QuadChanges))]
    public void A_changed_quad_between_still_frames_is_drawn_the_next_frame(string change, bool walk)
    {
        using var host = RenderFixture.NewHost();
        var f = Build();
        // A goes under the holder so that it can also be moved or switched off through its parent.
        // The holder stands at the origin, so A stays where it was.
        f.A.Transform.SetParent(f.Holder.Transform, keepWorldPose: false);
        var renderer = host.HeadlessRenderer;
        renderer.RecordVertices = true;
        host.StepFrame();
        host.StepFrame();
        // A has the lowest order, so the first vertex and the first batch are its own, before and
        // after the change.
        var before = renderer.VerticesThisFrame[0];
        switch (change)
        {
            case "sprite": f.A.Sprite = BlueSquare; break;
            case "move": f.A.Transform.LocalPosition = new Vector3(1f, 0f, 0f); break;
            case "parent move": f.Holder.Transform.LocalPosition = new Vector3(1f, 0f, 0f); break;
            case "colour": f.A.Color = new Color(0f, 1f, 0f); break;
            case "flip": f.A.FlipX = true; break;
            case "flash":
                var block = new PropertyBlock();
                block.SetFloat(PropertyBlock.FlashAmountId, 1f);
                f.A.SetPropertyBlock(block);
                break;
            // The move happens while A is off and A is on again before the next frame, so it must
            // not come back at the place last drawn.
            case "move while disabled":
                f.A.Enabled = false;
                host.StepFrame();
                Assert.False(f.A.IsVisible);
                f.A.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
                f.A.Enabled = true;
                break;
            // The same with A switched off through its parent, which leaves A's own switches
            // untouched.
            case "move while inactive":
                f.Holder.SetActive(false);
                host.StepFrame();
                Assert.False(f.A.IsVisible);
                f.A.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
                f.Holder.SetActive(true);
                break;
        }
        // C was last already and stays last at order 7, so the lists change but the vertex looked
        // at below is still A's.
        if (walk)
            f.C.SortingOrder = 7;
        host.StepFrame();
        Assert.True(f.A.IsVisible);
        var first = renderer.VerticesThisFrame[0];
        var state = renderer.BatchesThisFrame[0].State;
        switch (change)
        {
            // A blue A cannot share a batch with the red B and C, so the first batch has its
            // texture alone.
            case "sprite": Assert.Same(Blue, state.Texture); break;
            case "move" or "parent move" or "move while disabled" or "move while inactive": Assert.True(first.Position.X > before.Position.X, "drawn at its new place"); break;
            case "colour": Assert.Equal(SpriteVertex.Pack(new Color(0f, 1f, 0f)), first.Rgba); break;
            case "flip": Assert.NotEqual(before.Position, first.Position); break;
            // The flash amount belongs to the state of the batch, not to the vertices, so it is
            // looked for there.
            case "flash": Assert.Equal(1f, state.FlashAmount); break;
        }
    }

    /// <summary>
    /// The pivot is off the middle on both axes, so a flip or turn about the wrong point would
    /// show. Borders of 30 on a side of 100 leave a middle of 40 for the sliced and tiled modes.
    /// </summary>
    static readonly Sprite Panel = new("panel", Red, new Rect(0, 0, 100, 100), new Vector2(0.3f, 0.6f), 100f, new Vector4(30, 30, 30, 30));

    // A sprite that only moved is placed again from what the world kept of it: it must land exactly where a sprite
    // made fresh at that pose lands, turned and scaled by its own transform or a parent's, and be culled by its new
    // box. The fresh one mirrors by a negative scale where the moved one flips, so flips are checked against the
    // plain matrix.
    [Theory]
    [InlineData(false, false, SpriteDrawMode.Simple, false)]
    [InlineData(true, false, SpriteDrawMode.Simple, false)]
    [InlineData(false, true, SpriteDrawMode.Simple, true)]
    [InlineData(true, true, SpriteDrawMode.Simple, true)]
    [InlineData(true, false, SpriteDrawMode.Sliced, false)]
    [InlineData(false, true, SpriteDrawMode.Tiled, true)]
    public void A_moved_sprite_lands_where_a_fresh_one_at_its_pose_does(bool flipX, bool flipY, SpriteDrawMode mode, bool byParent)
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        var renderer = host.HeadlessRenderer;
        renderer.RecordVertices = true;
        var mirror = new Vector2(flipX ? -1f : 1f, flipY ? -1f : 1f);
        // Both sprites get a holder, so that a pose can be set on the sprite or on its parent.
        // Only the moved one is given the flips.
        SpriteRenderer Make(string name, int order, bool flips)
        {
            var holder = new SceneObject(name + " holder");
            var r = RenderFixture.Sprite(name, Panel, Vector2.Zero, order, holder.Transform);
            r.FlipX = flips && flipX;
            r.FlipY = flips && flipY;
            r.DrawMode = mode;
            r.Size = new Vector2(1.7f, 0.9f);
            return r;
        }
        // The angle follows from x: 0.5 gives 20 degrees and 2.25 gives 90, so a move between the
        // two also turns the sprite. The scale is uneven and negative in y, so a mirrored pose is
        // tried even without a flip.
        void Pose(Transform t, float x, Vector2 scale)
        {
            t.LocalPosition = new Vector3(x, -1.25f, 0f);
            t.LocalEulerAngles = new Vector3(0f, 0f, x * 40f);
            t.LocalScale = new Vector3(1.5f * scale.X, -0.75f * scale.Y, 1f);
        }
        var moved = Make("moved", 0, flips: true);
        var fresh = Make("fresh", 1, flips: false);
        var movedPose = byParent ? moved.Transform.Parent! : moved.Transform;
        Pose(movedPose, 0.5f, Vector2.One);
        if (byParent)
        {
            // The pose sits on the parent, so the mirror goes on the sprite's own scale; without a
            // parent's pose it is multiplied into the scale of the pose.
            Pose(fresh.Transform.Parent!, 2.25f, Vector2.One);
            fresh.Transform.LocalScale = new Vector3(mirror, 1f);
        }
        else
        {
            Pose(fresh.Transform, 2.25f, mirror);
        }
        host.StepFrame();
        host.StepFrame();

        Pose(movedPose, 2.25f, Vector2.One);
        host.StepFrame();
        var vertices = renderer.VerticesThisFrame;
        // The moved sprite has order 0 and the fresh one order 1. Both have the same mode and size
        // and so as many vertices, which puts the moved one's in the first half.
        int half = vertices.Count / 2;
        Assert.True(half > 0);
        Assert.Equal(vertices.Skip(half).Select(v => v.Position), vertices.Take(half).Select(v => v.Position));

        // At x = 40 the sprite is far outside the view. Culled by its old box it would still count
        // as visible.
        movedPose.LocalPosition = new Vector3(40f, 0f, 0f);
        host.StepFrame();
        Assert.False(moved.IsVisible);
        Assert.True(fresh.IsVisible);
    }

    // A sprite that only the render pass read as it moved may be left stale by it: a child, a listener or a
    // parent it gains then must not cost it its next move, nor the child its place under it.
    [Theory]
    [InlineData("child")]
    [InlineData("listener")]
    [InlineData("parent")]
    public void A_sprite_drawn_as_it_moved_is_drawn_at_its_next_move_whatever_it_gained(string gained)
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        var mover = RenderFixture.Sprite("mover", RedSquare, Vector2.Zero, order: 0);
        var child = RenderFixture.Sprite("child", BlueSquare, new Vector2(-2f, 0f), order: 1);
        var renderer = host.HeadlessRenderer;
        renderer.RecordVertices = true;
        host.StepFrame();
        host.StepFrame();
        // The first of a sprite's four vertices, with sprites counted in draw order: mover is 0
        // and child is 1.
        float X(int sprite) => renderer.VerticesThisFrame[sprite * 4].Position.X;
        // Nothing listens to the mover yet and it has no children, so only the render pass reads
        // this move.
        mover.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        host.StepFrame();
        float first = X(0);

        int told = 0;
        switch (gained)
        {
            // At local zero the child lies exactly on the mover, and as both sprites have the same
            // size, their first corners must agree after the move.
            case "child": child.Transform.SetParent(mover.Transform, keepWorldPose: false); child.Transform.LocalPosition = Vector3.Zero; break;
            // The listener comes after the first move, so it must hear of the second one only:
            // once, not twice and not never.
            case "listener": mover.Transform.Moved += () => told++; break;
            // The new parent stands at the origin, so the place of the mover changes only by the
            // move that follows.
            case "parent": mover.Transform.SetParent(new SceneObject("holder").Transform, keepWorldPose: false); break;
        }
        mover.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        host.StepFrame();

        Assert.True(X(0) > first, "drawn at its next move");
        if (gained == "child")
            Assert.Equal(X(0), X(1));
        if (gained == "listener")
            Assert.Equal(1, told);
    }

    // Room made between two frames, with a move told and not yet drawn, must keep every kept slot and the move.
    [Fact]
    public void Room_reserved_between_frames_keeps_what_is_drawn_and_what_is_pending()
    {
        using var host = RenderFixture.NewHost();
        var f = Build();
        var world = host.GetService<RenderWorld>();
        var renderer = host.HeadlessRenderer;
        renderer.RecordVertices = true;
        host.StepFrame();
        host.StepFrame();
        // A has vertices 0 to 3, so vertex 4 is the first of B.
        float rest = renderer.VerticesThisFrame[4].Position.X;

        f.B.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The move is told but not yet drawn when the room grows; both the kept slots and the
        // waiting move must come through.
        world.Reserve(3000);
        host.StepFrame();
        Assert.Equal([f.A, f.B, f.C], world.DrawnBy(f.Camera));
        Assert.True(renderer.VerticesThisFrame[4].Position.X > rest, "the pending move drawn");

        var more = Enumerable.Range(0, 2000).Select(i => RenderFixture.Sprite("M" + i, RedSquare, Vector2.Zero, order: 3)).ToArray();
        // Asking for less room than is in use must drop nothing: the 3 sprites of the field and
        // the 2000 new ones all have to be drawn.
        world.Reserve(10);
        host.StepFrame();
        Assert.Equal(2003, world.DrawnBy(f.Camera).Count);
        // The new sprites share order 3, above those of the field, so the one made last is drawn
        // last.
        Assert.Same(more[^1], world.DrawnBy(f.Camera)[^1]);
    }

    // An object with two renderers has no one slot to name: a move must still reach both, and, once one is gone,
    // the one left.
    [Fact]
    public void Every_renderer_of_a_moved_object_is_drawn_at_its_new_place()
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        var first = RenderFixture.Sprite("twice", RedSquare, Vector2.Zero, order: 0);
        var second = first.SceneObject.AddComponent<SpriteRenderer>();
        second.Sprite = BlueSquare;
        // Order 1 puts the second renderer's quad after the first, at vertices 4 to 7.
        second.SortingOrder = 1;
        var renderer = host.HeadlessRenderer;
        renderer.RecordVertices = true;
        host.StepFrame();
        host.StepFrame();
        float rest = renderer.VerticesThisFrame[0].Position.X;

        first.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        host.StepFrame();
        Assert.Equal(8, renderer.VerticesThisFrame.Count);
        // Every fourth vertex is the first corner of a quad. Both sprites are of the same size and
        // started at one place, so one rest value serves for both.
        Assert.All(renderer.VerticesThisFrame.Where((_, i) => i % 4 == 0), v => Assert.True(v.Position.X > rest));

        // Destroy rather than DestroyImmediate: the renderer must be gone from the frame stepped
        // next, which leaves 4 vertices of the 8.
        SceneObject.Destroy(second);
        host.StepFrame();
        float before = renderer.VerticesThisFrame[0].Position.X;
        first.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        host.StepFrame();
        Assert.Equal(4, renderer.VerticesThisFrame.Count);
        Assert.True(renderer.VerticesThisFrame[0].Position.X > before, "the one left drawn at its new place");
    }

    // A still frame refreshes only the sprites that told of a change: several of them, one told twice and one
    // told while a walk was pending, must each be drawn where it went. Most of a field moving takes another road
    // (one pass over every slot), which must land each the same.
    [Theory]
    [InlineData(4)]
    [InlineData(30)]
    public void Every_sprite_moved_between_still_frames_is_drawn_at_its_new_place(int movers)
    {
        using var host = RenderFixture.NewHost();
        RenderFixture.Camera("World");
        // The order equals the index, so the quad of sprite i starts at vertex 4 * i.
        var sprites = Enumerable.Range(0, 40).Select(i => RenderFixture.Sprite("S" + i, RedSquare, Vector2.Zero, order: i)).ToArray();
        var renderer = host.HeadlessRenderer;
        renderer.RecordVertices = true;
        host.StepFrame();
        host.StepFrame();
        float X(int i) => renderer.VerticesThisFrame[i * 4].Position.X;
        // All sprites start at one place and sprite 0 is never moved, so its corner is the rest
        // position for each of them.
        float rest = X(0);

        // Four movers are 3, 17, 18 and the last sprite, so neighbours and the end of the list are
        // among them. Thirty are 10 to 38 and the last: 29 + 1 of the 40.
        int[] moved = movers == 4 ? [3, 17, 18, 39] : [.. Enumerable.Range(10, movers - 1), 39];
        foreach (int i in moved)
            sprites[i].Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        // The second move of sprite 17 before the frame: the later place, 1, must win over 0.5.
        sprites[17].Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        host.StepFrame();
        for (int i = 0; i < sprites.Length; i++)
        {
            if (i == 17)
                Assert.True(X(i) > X(3), "drawn at its last place");
            else
                Assert.Equal(moved.Contains(i), X(i) > rest);
        }

        sprites[5].SortingOrder = 5;
        sprites[5].Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        host.StepFrame();
        // Sprite 6 moves only after the frame that drew sprite 5, and 5 must stay where it went.
        sprites[6].Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        host.StepFrame();
        // Sprite 7 was never moved, so it is compared for exact equality with the rest position.
        Assert.True(X(5) > rest && X(6) > rest && X(7) == rest);
    }
}
