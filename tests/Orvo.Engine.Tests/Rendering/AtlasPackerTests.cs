using Orvo.Engine.Assets;

namespace Orvo.Engine.Tests.Rendering;

public sealed class AtlasPackerTests
{
    [Theory]
    // Two rows of low sprites (48 rows) on the 128 square the area asks for: a 128x64 page.
    [InlineData(4, 60, 20, 2, 128, 64)]
    // Sprites that fill the square keep it square.
    [InlineData(16, 60, 60, 2, 256, 256)]
    // Three rows of 64 on a 256 page: 192 rows used, so the page ends at 256 (a power of two, not 192).
    [InlineData(12, 60, 60, 2, 256, 256)]
    [InlineData(5, 60, 60, 2, 256, 128)]
    public void A_page_is_as_wide_as_the_square_and_as_high_as_its_sprites_need(int count, int width, int height, int padding, int pageWidth, int pageHeight)
    {
        var sizes = Enumerable.Repeat((width, height), count).ToList();
        var (w, h, positions, fits) = AtlasPacker.Pack(sizes, padding);
        Assert.True(fits);
        Assert.Equal((pageWidth, pageHeight), (w, h));
        Assert.All(positions, p => Assert.True(p.X + width + padding <= w && p.Y + height + padding <= h, $"{p} leaves the {w}x{h} page"));
    }

    [Fact]
    public void Short_sprites_fill_the_rows_beside_a_tall_one()
    {
        // Shelves would give the tall sprite a 124-row shelf of its own width and stack the rest below: 220 rows.
        var sizes = new List<(int, int)> { (60, 120) };
        sizes.AddRange(Enumerable.Repeat((60, 28), 12));
        var (w, h, _, fits) = AtlasPacker.Pack(sizes, 2);
        Assert.True(fits);
        Assert.Equal((256, 128), (w, h));
    }

    [Fact]
    public void Padded_sprites_of_mixed_sizes_never_overlap_and_stay_on_the_page()
    {
        var sizes = Enumerable.Range(0, 300).Select(i => (8 + i * 37 % 120, 6 + i * 53 % 90)).ToList();
        const int padding = 2;
        var (w, h, positions, fits) = AtlasPacker.Pack(sizes, padding);
        Assert.True(fits);
        var boxes = positions.Select((p, i) => (X0: p.X - padding, Y0: p.Y - padding, X1: p.X + sizes[i].Item1 + padding, Y1: p.Y + sizes[i].Item2 + padding)).ToArray();
        Assert.All(boxes, b => Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= w && b.Y1 <= h, $"{b} leaves the {w}x{h} page"));
        for (int i = 0; i < boxes.Length; i++)
        {
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"sprites {i} {a} and {j} {b} overlap");
            }
        }
        Assert.Equal(positions, AtlasPacker.Pack(sizes, padding).Positions);
    }

    [Fact]
    public void Sprites_too_big_for_the_largest_page_get_a_square_page_and_no_fit()
    {
        var (w, h, _, fits) = AtlasPacker.Pack([(AtlasPacker.MaxPageSize, AtlasPacker.MaxPageSize)], 2);
        Assert.False(fits);
        Assert.Equal((AtlasPacker.MaxPageSize, AtlasPacker.MaxPageSize), (w, h));
    }
}
