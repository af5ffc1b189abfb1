/*
 * Checks the bounds of sprites and the quads drawn for sliced and tiled ones. The drawing tests
 * step a headless host with vertex recording switched on before the frame, turn the recorded
 * vertices into quads with Quads and measure those in pixels. Their view is 500 pixels wide for 20
 * units, so one unit is 25 pixels.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    // 100 x 100 pixels with 30-pixel borders: 0.3-unit corners at 100 pixels per unit.
    static readonly Sprite Panel = new("panel", RenderFixture.SolidTexture("panel", 100, 100), new Rect(0, 0, 100, 100),
        new Vector2(0.5f), 100f, new Vector4(30, 30, 30, 30));

    [Fact]
    public void Sprite_bounds_follow_size_and_pivot()
    {
        // 200 x 100 pixels come out as 2 x 1 units, and a pivot on the lower-left corner puts the
        // centre half a size away from it.
        var s = new Sprite("s", RenderFixture.SolidTexture("t", 200, 100), new Rect(0, 0, 200, 100), new Vector2(0f, 0f));
        Assert.Equal(new Vector2(2f, 1f), s.Size);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), s.Bounds.Center);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), s.Bounds.Extents);
    }

    /// <summary>
    /// Each size exceeds the 0.6 units that two corners take, so all nine quads remain: width 0.8
    /// leaves a middle column of 0.2, height 0.7 a middle row of 0.1.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(0.8f, 5f)]
    [InlineData(10f, 0.7f)]
    public void A_sliced_sprite_keeps_its_corners_at_any_size(float width, float height)
    {
        using var host = RenderFixture.NewHost(500, 500);
        var cam = RenderFixture.Camera("World", 10f);
        var r = RenderFixture.Sprite("Panel", Panel, Vector2.Zero);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(width, height);
        host.HeadlessRenderer.RecordVertices = true;
        host.StepFrame();
        var quads = Quads(host.HeadlessRenderer.VerticesThisFrame);
        Assert.Equal(9, quads.Count);
        float ppu = 500f / 20f;
        foreach (var q in quads)
        {
            // UvMin is the first vertex's UV, not the smaller one: corner columns start at U 0 or
            // 0.7, corner rows at V 1 or 0.3, with V falling across the quad.
            bool cornerU = q.UvMin.X is 0f or 0.7f, cornerV = q.UvMin.Y is 0.3f or 1f;
            if (cornerU && cornerV)
            {
                Assert.Equal(0.3f * ppu, q.Size.X, 3);
                Assert.Equal(0.3f * ppu, q.Size.Y, 3);
            }
        }
        var all = Bounds(quads);
        Assert.Equal(width * ppu, all.Width, 2);
        Assert.Equal(height * ppu, all.Height, 2);
        Assert.Equal(new Vector3(0f, 0f, 0f), r.Bounds.Center);
        Assert.Equal(width, r.Bounds.Size.X, 4);
        _ = cam;
    }

    [Fact]
    public void A_sliced_sprite_smaller_than_its_borders_shrinks_the_corners_evenly()
    {
        using var host = RenderFixture.NewHost(500, 500);
        RenderFixture.Camera("World", 10f);
        var r = RenderFixture.Sprite("Panel", Panel, Vector2.Zero);
        r.DrawMode = SpriteDrawMode.Sliced;
        // Two 0.3 corners need 0.6 units, so no width is left for a middle column: two columns by
        // three rows make six quads.
        r.Size = new Vector2(0.3f, 1f);
        host.HeadlessRenderer.RecordVertices = true;
        host.StepFrame();
        var quads = Quads(host.HeadlessRenderer.VerticesThisFrame);
        Assert.Equal(6, quads.Count);
        Assert.Equal(0.3f * 25f, Bounds(quads).Width, 3);
    }

    [Fact]
    public void A_tiled_sprite_repeats_its_centre_and_cuts_the_last_tile()
    {
        using var host = RenderFixture.NewHost(500, 500);
        RenderFixture.Camera("World", 10f);
        var plain = Sprite.FromTexture(RenderFixture.SolidTexture("tile", 100, 100));
        var r = RenderFixture.Sprite("Tiles", plain, Vector2.Zero);
        r.DrawMode = SpriteDrawMode.Tiled;
        // One tile is 1 unit wide, so 2.5 units take two whole tiles and a half one, whose U stops
        // at 0.5: the picture is cut, not squeezed.
        r.Size = new Vector2(2.5f, 1f);
        host.HeadlessRenderer.RecordVertices = true;
        host.StepFrame();
        var quads = Quads(host.HeadlessRenderer.VerticesThisFrame);
        Assert.Equal(3, quads.Count);
        var last = quads.OrderBy(q => q.Min.X).Last();
        Assert.Equal(0.5f * 25f, last.Size.X, 3);
        Assert.Equal(0.5f, last.UvMax.X, 3);
    }

    [Fact]
    public void Flip_mirrors_about_the_pivot()
    {
        using var host = RenderFixture.NewHost(500, 500);
        RenderFixture.Camera("World", 10f);
        var s = new Sprite("s", RenderFixture.SolidTexture("t", 100, 100), new Rect(0, 0, 100, 100), new Vector2(0f, 0.5f));
        var r = RenderFixture.Sprite("S", s, Vector2.Zero);
        // With the pivot on its left edge the sprite spans x 0 to 1; flipped, it spans -1 to 0.
        // Bounds show this without a frame being stepped.
        Assert.Equal(0.5f, r.Bounds.Center.X, 4);
        r.FlipX = true;
        Assert.Equal(-0.5f, r.Bounds.Center.X, 4);
    }

    internal readonly record struct Quad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)
    {
        public Vector2 Size => Max - Min;
    }

    internal static List<Quad> Quads(List<SpriteVertex> vertices)
    {
        var list = new List<Quad>();
        for (int i = 0; i + 3 < vertices.Count; i += 4)
        {
            var v = vertices.Skip(i).Take(4).ToArray();
            var min = v.Select(x => x.Position).Aggregate(Vector2.Min);
            var max = v.Select(x => x.Position).Aggregate(Vector2.Max);
            // Vertices 0 and 2 are opposite corners; their UVs are kept as drawn, so UvMin may
            // exceed UvMax.
            list.Add(new Quad(min, max, v[0].Uv, v[2].Uv));
        }
        return list;
    }

    /// <summary>
    /// Aggregate without a seed throws on an empty list, so callers check the quad count first.
    /// </summary>
    static Rect Bounds(List<Quad> quads) => Rect.FromMinMax(
        quads.Select(q => q.Min).Aggregate(Vector2.Min), quads.Select(q => q.Max).Aggregate(Vector2.Max));
}
