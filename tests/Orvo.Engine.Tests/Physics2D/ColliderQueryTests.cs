/*
 * Checks which 2D colliders a point query finds and in what order it returns them. Some tests ask
 * a single collider through OverlapPoint, which isolates the geometry under rotation, mirroring
 * and flattening. Others go through the static Physics class, which searches the current host's
 * world and applies the layer mask and sorting. Queries run without stepping a frame, so colliders
 * and changes to them have to count at once.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;

namespace Orvo.Engine.Tests.Physics2D;

public sealed class ColliderQueryTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public ColliderQueryTests()
    {
        _host.LoadEmptyScene("test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a 2 by 2 box centred on the position, so it reaches 1 unit each way: at (0.5, 0) it
    /// still covers the origin, at (10, 0) it does not.
    /// </summary>
    static BoxCollider2D Box(string name, Vector2 position, int sortingKey = 0, Transform? parent = null, int layer = 0)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.SortingKey = sortingKey;
        return box;
    }

    // Parent turned 90 degrees at (5, 0); the box's own object mirrors x and doubles it. Local box x 0..1,
    // y -0.25..0.25 lands on world x 4.75..5.25, y -2..0 (without the mirror it would be y 0..2).
    [Theory]
    [InlineData(5f, -1f, true)]
    [InlineData(5.2f, -1.9f, true)]
    [InlineData(4.75f, -2f, true)]
    [InlineData(5f, 1f, false)]
    [InlineData(5.3f, -1f, false)]
    [InlineData(5f, -2.05f, false)]
    [InlineData(5f, 0.05f, false)]
    public void Point_test_on_a_rotated_mirrored_box(float x, float y, bool inside)
    {
        // Runs again with a Z scale of 0, where the transform has no full inverse; the answer in
        // the plane must not change.
        foreach (float zScale in new[] { 1f, 0f })
        {
            var parent = new SceneObject("pivot");
            parent.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            var obj = new SceneObject("box", parent.Transform);
            obj.Transform.LocalScale = new Vector3(-2f, 1f, zScale);
            var box = obj.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f, 0.5f);
            box.Offset = new Vector2(0.5f, 0f);

            // The local corner (1, 0.25) is scaled to (-2, 0.25), turned to (-0.25, -2) and moved
            // to (4.75, -2). That is one of the test points and it counts as inside, so edges
            // belong to the box.
            Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
            // No frame is stepped here, so a deferred Destroy would leave the first pass's objects
            // in place during the second.
            parent.DestroyImmediate();
        }
    }

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(2f, 0f, 1f, true)]   // non-uniform scale: the circle grows with the larger axis
    [InlineData(2.05f, 0f, 1f, false)]
    [InlineData(0f, 0f, 0f, true)]   // a flattened object keeps its circle where it is
    public void Point_test_on_a_scaled_circle(float x, float y, float yScale, bool inside)
    {
        var obj = new SceneObject("ball");
        obj.Transform.LocalScale = new Vector3(2f, yScale, 0f);
        var circle = obj.AddComponent<CircleCollider2D>();
        // The larger of the two scales, 2, gives a world radius of 2: (2, 0) lies on the edge and
        // hits, (2.05, 0) misses. With a Y scale of 0 the radius is still 2.
        circle.Radius = 1f;

        Assert.Equal(inside, circle.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_box_flattened_to_a_line_is_never_hit()
    {
        var box = Box("flat", Vector2.Zero);
        box.Transform.LocalScale = new Vector3(0f, 1f, 1f);

        // The point lies exactly on the line the box has become, and still misses.
        Assert.False(box.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Hits_at_a_point_come_topmost_first_by_sorting_key_then_hierarchy()
    {
        var back = Box("back", Vector2.Zero);
        var child = Box("child", Vector2.Zero, parent: back.Transform);
        var front = Box("front", new Vector2(0.5f, 0f), sortingKey: 5);
        var later = Box("later", Vector2.Zero);
        var secondOnBack = back.SceneObject.AddComponent<CircleCollider2D>();
        Box("ignored", Vector2.Zero, sortingKey: 9, layer: 3);
        Box("elsewhere", new Vector2(10f, 0f), sortingKey: 9);

        var mask = Physics.AllLayers & ~Physics.LayerMask(3);
        // "front" wins by its key of 5 and the others tie at 0. Among those, a later root comes
        // before an earlier one, a child before its parent, and on one object the collider added
        // later before the earlier one.
        Assert.Equal([front, later, child, secondOnBack, back], Physics.OverlapPointAll(Vector2.Zero, mask));

        // Without the mask, key 9 on layer 3 wins, which shows that the mask alone kept it out
        // above.
        Assert.Equal("ignored", Physics.OverlapPoint(Vector2.Zero)!.Name);

        // The provider's 10 is used in place of the collider's own key of 0, and so beats the 5 of
        // "front".
        back.SortingKeyProvider = _ => 10;
        Assert.Same(back, Physics.OverlapPoint(Vector2.Zero, mask));
    }

    [Fact]
    public void Inactive_and_disabled_colliders_are_not_hit()
    {
        var hidden = Box("hidden", Vector2.Zero);
        var off = Box("off", Vector2.Zero);
        hidden.SceneObject.SetActive(false);
        off.Enabled = false;

        Assert.Empty(Physics.OverlapPointAll(Vector2.Zero));
        // Hidden and disabled colliders are taken out of the world, not just skipped by the query.
        Assert.Equal(0, Physics.World.ColliderCount);
    }

    [Fact]
    public void Each_host_keeps_its_own_colliders()
    {
        Box("mine", Vector2.Zero);
        using (var other = new HeadlessHost())
            Assert.Equal(0, other.GetService<PhysicsWorld2D>().ColliderCount);
        // Making another host changes which one is current, and Physics.World goes through the
        // current host, so this one is selected again before its count is read.
        _host.MakeCurrent();

        Assert.Equal(1, Physics.World.ColliderCount);
    }
}
