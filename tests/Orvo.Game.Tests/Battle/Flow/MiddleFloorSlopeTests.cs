/*
 * Checks the floor height and the horizontal range of a slope set by two end points. Each test
 * builds a slope from plain scene objects and queries it directly, with no frames stepped. The
 * cases cover points between and beyond the ends, ends in reverse order, an upright segment and a
 * missing end.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Flow;

public sealed class MiddleFloorSlopeTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    static MiddleFloorSlope Slope(float ax, float ay, float bx, float by)
    {
        var slope = new SceneObject("Slope").AddComponent<MiddleFloorSlope>();
        slope._pointA = Point(ax, ay);
        slope._pointB = Point(bx, by);
        return slope;
    }

    static Transform Point(float x, float y)
    {
        var point = new SceneObject("Point").Transform;
        point.Position = new Vector3(x, y, 0f);
        return point;
    }

    [Theory]
    [InlineData(-5f, 1f, false)]
    [InlineData(0f, 1f, true)]
    [InlineData(2f, 2f, true)]
    [InlineData(4f, 3f, true)]
    [InlineData(9f, 3f, false)]
    public void From_A_to_B_the_floor_rises_evenly_and_beyond_the_ends_keeps_their_height(float x, float y, bool within)
    {
        // At x = 2, halfway from 0 to 4, the height is 1 + 0.5 * (3 - 1) = 2. At -5 and 9 it stays
        // at 1 and 3.
        var slope = Slope(0f, 1f, 4f, 3f);
        Assert.Equal(y, slope.GetYAtX(x), 4);
        Assert.Equal(within, slope.IsWithinXRange(x));
        // Ends given the other way round cover the same stretch.
        Assert.Equal(within, Slope(4f, 3f, 0f, 1f).IsWithinXRange(x));
    }

    [Fact]
    public void An_upright_segment_stays_at_A_and_covers_only_its_own_x()
    {
        // Both ends share x = 2, so there is no width to interpolate over, and the height is A's 5
        // even at x = 7.
        var slope = Slope(2f, 5f, 2f, -1f);
        Assert.Equal(5f, slope.GetYAtX(7f));
        Assert.True(slope.IsWithinXRange(2f));
        Assert.False(slope.IsWithinXRange(2.01f));
    }

    [Fact]
    public void A_slope_missing_an_end_names_it()
    {
        var slope = new SceneObject("Slope").AddComponent<MiddleFloorSlope>();
        // Only B is left unset. The failure comes when the height is asked for, not when the slope
        // is created.
        slope._pointA = Point(0f, 0f);
        Assert.Equal("MiddleFloorSlope needs its point B", Assert.Throws<InvalidOperationException>(() => slope.GetYAtX(1f)).Message);
    }
}
