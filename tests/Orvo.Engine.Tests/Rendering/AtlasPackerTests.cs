using Orvo.Engine.Assets;

namespace Orvo.Engine.Tests.Rendering;

public sealed class AtlasPackerTests
{
    [Theory]
    // Two shelves of low sprites (48 rows) on the 128 square the area asks for: a 128x64 page.
    [InlineData(4, 60, 20, 2, 128, 64)]
    // Sprites that fill the square keep it square.
    [InlineData(16, 60, 60, 2, 256, 256)]
    // Three shelves of 64 on a 256 page: 192 rows used, so the page ends at 256 (a power of two, not 192).
    [InlineData(12, 60, 60, 2, 256, 256)]
    [InlineData(5, 60, 60, 2, 256, 128)]
    public void A_page_is_as_wide_as_the_square_and_as_high_as_its_shelves_need(int count, int width, int height, int padding, int pageWidth, int pageHeight)
    {
        var sizes = Enumerable.Repeat((width, height), count).ToList();
        var (w, h, positions, fits) = AtlasPacker.Pack(sizes, padding);
        Assert.True(fits);
        Assert.Equal((pageWidth, pageHeight), (w, h));
        Assert.All(positions, p => Assert.True(p.X + width + padding <= w && p.Y + height + padding <= h, $"{p} leaves the {w}x{h} page"));
    }

    [Fact]
    public void Sprites_too_big_for_the_largest_page_get_a_square_page_and_no_fit()
    {
        var (w, h, _, fits) = AtlasPacker.Pack([(AtlasPacker.MaxPageSize, AtlasPacker.MaxPageSize)], 2);
        Assert.False(fits);
        Assert.Equal((AtlasPacker.MaxPageSize, AtlasPacker.MaxPageSize), (w, h));
    }
}
