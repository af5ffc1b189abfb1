/*
 * Checks that point queries return colliders in the order the player sees them, topmost first, by
 * taking the order from the sprite renderers. Drawn makes a renderer on a sorting layer, and
 * Tappable puts a box on its object, or on a new object without one. The main test steps a frame
 * so that the camera has a drawn list, then compares the hits with it.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tests.Rendering;

namespace Orvo.Engine.Tests.Physics2D;

public sealed class RendererHitOrderTests : IDisposable
{
    static readonly Sprite Square = Sprite.FromTexture(RenderFixture.SolidTexture("square", 200, 200));
    readonly HeadlessHost _host = RenderFixture.NewHost();

    /// <summary>
    /// The layers are listed from back to front, so "Foreground" is drawn over the other two.
    /// </summary>
    public RendererHitOrderTests() =>
        _host.GetService<RenderWorld>().SortingLayers.Set(["Background", SortingLayers.DefaultName, "Foreground"]);

    public void Dispose() => _host.Dispose();

    static BoxCollider2D Tappable(SpriteRenderer? renderer, string name = "", Transform? parent = null)
    {
        // With a renderer given, the box goes on its object, and name and parent are not used.
        var obj = renderer?.SceneObject ?? new SceneObject(name, parent);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        return box;
    }

    static SpriteRenderer Drawn(string name, int order, string layer = SortingLayers.DefaultName, Transform? parent = null)
    {
        var r = RenderFixture.Sprite(name, Square, Vector2.Zero, order, parent);
        r.SortingLayerName = layer;
        return r;
    }

    [Fact]
    public void A_tap_hits_the_topmost_drawn_object_first()
    {
        var camera = RenderFixture.Camera("World");
        // The layer outranks the order: this one is topmost despite -10, and the board below is
        // last despite 100.
        var front = Tappable(Drawn("front", -10, "Foreground"));
        var board = Tappable(Drawn("board", 100, "Background"));
        var token = Drawn("token", 6);
        var tokenHitArea = Tappable(null, "token-hit-area", token.Transform);   // no renderer: its parent's counts
        var piece = Tappable(Drawn("piece", 5));
        var plain = Tappable(null, "plain");
        plain.SortingKey = 50;                                               // no renderer anywhere: order 50 on "Default"
        var group = new SceneObject("unit").AddComponent<SortingGroup>();
        group.SortingOrder = 3;
        var inGroup = Tappable(Drawn("unit-body", 1000, parent: group.Transform));   // the group's order decides
        _host.StepFrame();

        var hits = Physics.OverlapPointAll(Vector2.Zero);

        // Within the default layer the orders run 50 for "plain", 6 for the hit area taken from
        // its parent, 5 for "piece" and 3 for the group, whose member's own 1000 does not count.
        Assert.Equal([front, plain, tokenHitArea, piece, inGroup, board], hits);
        var drawn = _host.GetService<RenderWorld>().DrawnBy(camera);
        // The drawn list runs from back to front, the reverse of the hits. It has "token" in place
        // of its hit area and leaves out "plain", which has no renderer.
        Assert.Equal(["board", "unit-body", "piece", "token", "front"], drawn.Select(r => r.Name));
    }

    [Fact]
    public void Without_a_default_provider_only_the_sorting_keys_count()
    {
        var high = Tappable(Drawn("high", 10));
        var keyed = Tappable(Drawn("keyed", 0));
        keyed.SortingKey = 1;
        // With no provider the renderer order of 10 no longer counts, so the collider key of 1
        // beats the other's 0.
        Physics.World.DefaultSortingKeyProvider = null;

        Assert.Equal([keyed, high], Physics.OverlapPointAll(Vector2.Zero));
    }
}
