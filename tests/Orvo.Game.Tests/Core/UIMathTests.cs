/*
 * Checks the number helpers of UIMath against values worked out by hand: indices, angles, hex and
 * colour packing, rectangles, springs, distances, density and camera mapping. Most are plain
 * functions, so the class holds no shared game. Only two tests need an engine: the density test
 * starts a DpiHost around a fake window, and the camera test starts a square TestGame. Each
 * disposes its own.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class UIMathTests
{
    /// <summary>
    /// The second argument is a count, not the last index: 5 of 3 gives 2.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(-1, 3, 0)]
    [InlineData(1, 3, 1)]
    public void Indices_clamp(int val, int max, int expected) => Assert.Equal(expected, UIMath.ClampIndex(val, max));

    /// <summary>
    /// Negative indices count back from the end: -9 + 12 = 3 for a count of 4. A count of zero
    /// gives 0 instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(-1, 4, 3)]
    [InlineData(2, 0, 0)]
    [InlineData(-9, 4, 3)]
    public void Indices_repeat(int val, int max, int expected) => Assert.Equal(expected, UIMath.RepeatIndex(val, max));

    /// <summary>
    /// Whole turns are taken off only beyond a half turn: 540 - 360 = 180, while -180 stays as it
    /// is, so both ends can come out.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(-190f, 170f)]
    [InlineData(-180f, -180f)]
    [InlineData(725f, 5f)]
    public void Angles_wrap(float angle, float expected) => Assert.Equal(expected, UIMath.WrapAngle(angle));

    [Fact]
    public void Hex_digits_colours_and_bits_pack_as_written()
    {
        // A character that is no hex digit, such as 'g', counts as 15.
        Assert.Equal((15, 15, 10, 9), (UIMath.HexToDecimal('g'), UIMath.HexToDecimal('F'), UIMath.HexToDecimal('a'), UIMath.HexToDecimal('9')));
        // Values above 15 are held at 'F'.
        Assert.Equal(('F', 'F', 'A', '7'), (UIMath.DecimalToHexChar(20), UIMath.DecimalToHexChar(15), UIMath.DecimalToHexChar(10), UIMath.DecimalToHexChar(7)));
        // Only the low digits are kept: 0x1FF gives "FF".
        Assert.Equal(("FF", "ABCDEF", "0000FFFF"), (UIMath.DecimalToHex8(0x1FF), UIMath.DecimalToHex24(0x7ABCDEF), UIMath.DecimalToHex32(0xFFFF)));
        int red = UIMath.ColorToInt(new Color(1f, 0f, 0f, 1f));
        // Red sits in the highest byte and alpha in the lowest. The constant exceeds the int
        // range, hence the unchecked cast.
        Assert.Equal(unchecked((int)0xFF0000FF), red);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), UIMath.IntToColor(red));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), UIMath.HexToColor(0x0000FFFF));
        // Eight bits come with a leading space, while 32 bits have spaces only between the groups.
        Assert.Equal(" 00000101", UIMath.IntToBinary(5, 8));
        Assert.Equal("00000000 00000000 00000000 00000101", UIMath.IntToBinary(5, 32));
        Assert.Equal("", UIMath.IntToBinary(5, 0));
        // The next lower whole number is taken off: -1.25 + 2 = 0.75.
        Assert.Equal((0.25f, 0.75f), (UIMath.Wrap01(2.25f), UIMath.Wrap01(-1.25f)));
    }

    [Fact]
    public void Pixel_rectangles_and_texture_coordinates_turn_the_vertical_axis_over()
    {
        // Pixels count from the top and coordinates from the bottom: y = 1 - 32 / 128 = 0.75.
        Assert.Equal(new Rect(0f, 0.75f, 0.25f, 0.25f), UIMath.ConvertToTexCoords(new Rect(0, 0, 64, 32), 256, 128));
        Assert.Equal(new Rect(0, 0, 64, 32), UIMath.ConvertToPixels(new Rect(0f, 0.75f, 0.25f, 0.25f), 256, 128, true));
        // A texture width of zero returns the rectangle unchanged.
        Assert.Equal(new Rect(1, 2, 3, 4), UIMath.ConvertToTexCoords(new Rect(1, 2, 3, 4), 0, 128));
        // The edges are rounded, not the size: x from 1.6 to 3.8 becomes 2 to 4, and y from 2.4 to
        // 5.1 becomes 2 to 5.
        Assert.Equal(new Rect(2, 2, 2, 3), UIMath.MakePixelPerfect(new Rect(1.6f, 2.4f, 2.2f, 2.7f)));
        var snapped = UIMath.MakePixelPerfect(new Rect(0.12f, 0.12f, 0.3f, 0.3f), 10, 10);
        Assert.Equal([0.1f, 0.1f, 0.4f, 0.4f], new[] { snapped.XMin, snapped.YMin, snapped.XMax, snapped.YMax }.Select(v => MathF.Round(v, 4)));
    }

    /// <summary>
    /// The result is the shift needed: 8 to 12 in an area ending at 10 gives -2. A rectangle that
    /// is too wide and overhangs equally on both sides is not moved.
    /// </summary>
    [Theory]
    [InlineData(-5f, 5f, 0f, 10f, 5f)]
    [InlineData(8f, 12f, 0f, 10f, -2f)]
    [InlineData(2f, 4f, 0f, 10f, 0f)]
    [InlineData(-5f, 15f, 0f, 10f, 0f)]
    public void A_rectangle_is_moved_inside_its_area(float minRect, float maxRect, float minArea, float maxArea, float offset) =>
        Assert.Equal(offset, UIMath.ConstrainRect(new(minRect, 0f), new(maxRect, 0f), new(minArea, 0f), new(maxArea, 0f)).X);

    [Fact]
    public void Springs_step_once_a_millisecond_up_to_a_second()
    {
        Assert.Equal(0f, UIMath.SpringLerp(8f, 0f));
        Assert.Equal(3f, UIMath.SpringLerp(3f, 9f, 8f, 0f));
        // Time beyond one second is cut to one second.
        Assert.Equal(UIMath.SpringLerp(8f, 1f), UIMath.SpringLerp(8f, 5f));
        // 16 steps each close 0.008 of the remaining gap: 1 - 0.992^16 is about 0.12.
        Assert.Equal(1f - MathF.Pow(1f - 0.008f, 16), UIMath.SpringLerp(8f, 0.016f), 4);
        Assert.Equal(UIMath.SpringLerp(8f, 0.016f) * 10f, UIMath.SpringLerp(Vector2.Zero, new Vector2(10f, 0f), 8f, 0.016f).X, 4);

        var velocity = new Vector3(10f, 0f, 0f);
        var moved = UIMath.SpringDampen(ref velocity, 5f, 0.1f);
        // Strength 5 keeps 1 - 5 x 0.001 = 0.995 of the speed each millisecond, for 100 of them.
        // That leaves about 6.06 of 10, and the summed movement is about 47.2.
        float d = MathF.Pow(0.995f, 100);
        Assert.Equal(10f * d, velocity.X, 3);
        Assert.Equal(10f * (d - 1f) / MathF.Log(0.995f) * 0.06f, moved.X, 3);
        // At strength 0 the logarithm in the formula above would be zero, so this case has to
        // yield the undamped 10 x 100 x 0.06 = 60.
        var still = new Vector2(10f, 0f);
        Assert.Equal(10f * 100 * 0.06f, UIMath.SpringDampen(ref still, 0f, 0.1f).X, 3);
        Assert.Equal(355f, UIMath.RotateTowards(350f, 10f, 5f));
        // The short way from 350 to 10 is 20 degrees up. A limit of 45 reaches the target at 370,
        // and the result is not wrapped.
        Assert.Equal(10f, UIMath.RotateTowards(350f, 10f, 45f) - 360f, 3);
    }

    [Fact]
    public void Distances_to_segments_and_quads()
    {
        Assert.Equal(5f, UIMath.DistancePointToLineSegment(new(3f, 4f), Vector2.Zero, Vector2.Zero));
        Assert.Equal(2f, UIMath.DistancePointToLineSegment(new(5f, 2f), Vector2.Zero, new(10f, 0f)));
        // The foot of the perpendicular falls before the segment, so the distance runs to its
        // start.
        Assert.Equal(1f, UIMath.DistancePointToLineSegment(new(-1f, 0f), Vector2.Zero, new(10f, 0f)));
        // The corners go round the quad in order. A point inside has distance 0.
        Vector2[] quad = [new(0f, 0f), new(0f, 10f), new(10f, 10f), new(10f, 0f)];
        Assert.Equal(0f, UIMath.DistanceToRectangle(quad, new Vector2(5f, 5f)));
        Assert.Equal(3f, UIMath.DistanceToRectangle(quad, new Vector2(13f, 5f)));
    }

    [Theory]
    [InlineData(96f, 100f, 100)]
    [InlineData(320f, 100f, 30)]
    [InlineData(288f, 100f, 34)]
    [InlineData(0f, 101f, 102)]
    public void Heights_follow_the_screen_density_and_stay_even(float dpi, float height, int expected)
    {
        using var host = new DpiHost(dpi);
        // The height is scaled by 96 / dpi and an odd result goes up by one: 100 x 96 / 288 is 33,
        // then 34. A density of 0 leaves the size unscaled, so 101 only becomes 102.
        Assert.Equal(expected, UIMath.AdjustByDPI(height));
    }

    [Fact]
    public void A_world_point_maps_onto_the_other_cameras_plane()
    {
        using var game = new TestGame(width: 1000, height: 1000);
        game.Host.LoadEmptyScene();
        var world = Cam(new Vector3(0f, 0f, -10f), 5f);
        var ui = Cam(new Vector3(100f, 0f, -10f), 10f);
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(100f, 5f, 0f);
        var child = new SceneObject("Child", parent.Transform);
        // The first camera sees x from -5 to 5, so 2.5 lies at three quarters. The second sees 90
        // to 110, which puts it at 105. Less the parent's (100, 5) this is (5, -5); without a
        // transform the world point is returned.
        var p = UIMath.WorldToLocalPoint(new Vector3(2.5f, 0f, 0f), world, ui, child.Transform);
        Assert.Equal(5f, p.X, 3);
        Assert.Equal(-5f, p.Y, 3);
        Assert.Equal(105f, UIMath.WorldToLocalPoint(new Vector3(2.5f, 0f, 0f), world, ui, null).X, 3);
    }

    static Camera Cam(Vector3 position, float size)
    {
        var obj = new SceneObject("Cam");
        obj.Transform.Position = position;
        var cam = obj.AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    sealed class DpiWindow(float dpi) : WindowBackend
    {
        public override int Width => 540;
        public override int Height => 960;
        public override float Dpi => dpi;
        public override bool IsCloseRequested => false;
    }

    /// <summary>
    /// UIMath.AdjustByDPI takes no host, so the density reaches it only through a running one.
    /// </summary>
    sealed class DpiHost(float dpi) : GameHost(new DpiWindow(dpi), new HeadlessRenderer());
}
