/*
 * Checks how a camera turns screen pixels into world and viewport points and back, on a window of
 * 540 x 960. Each test makes the host, takes a camera from RenderFixture and compares points
 * worked out by hand or converted both ways. Screen y grows upwards, and the z of a screen point
 * is its distance in front of the camera.
 */
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

public class CameraConversionTests
{
    [Fact]
    public void Screen_centre_is_the_camera_centre_on_a_portrait_window()
    {
        using var host = RenderFixture.NewHost(540, 960);
        var cam = RenderFixture.Camera("World", 11f, position: new Vector3(2f, -3f, -10f));
        // A distance of 10 from a camera at z = -10 lands on the plane z = 0.
        var world = cam.ScreenToWorldPoint(new Vector3(270f, 480f, 10f));
        Assert.Equal(2f, world.X, 4);
        Assert.Equal(-3f, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);
    }

    /// <summary>
    /// The last row lies outside the window: such points must be converted like others and not
    /// clamped to its edges.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(13.5f, 901.25f)]
    [InlineData(-40f, 1200f)]
    public void Screen_to_world_and_back_round_trips(float x, float y)
    {
        using var host = RenderFixture.NewHost(540, 960);
        var cam = RenderFixture.Camera("World", 11f);
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, 10f));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(10f, back.Z, 3);
    }

    [Fact]
    public void Camera_size_is_half_the_view_height_and_the_top_edge_is_the_screen_top()
    {
        using var host = RenderFixture.NewHost(540, 960);
        var cam = RenderFixture.Camera("World", 11f);
        Assert.Equal(11f, cam.ScreenToWorldPoint(new Vector2(270f, 960f)).Y, 4);
        // Half the view is 11 high, and 11 * 540 / 960 = 6.1875 wide, which puts the left edge at
        // -6.1875.
        Assert.Equal(-11f * 540f / 960f, cam.ScreenToWorldPoint(new Vector2(0f, 480f)).X, 4);
    }

    [Fact]
    public void Viewport_points_are_relative_to_the_camera_rectangle()
    {
        using var host = RenderFixture.NewHost(540, 960);
        var cam = RenderFixture.Camera("World", 5f);
        // This rectangle covers x from 270 to 540 and y from 0 to 480, so its middle is the pixel
        // (405, 240).
        cam.Viewport = new Mathematics.Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), cam.ScreenToViewportPoint(new Vector3(405f, 240f, 0f)));
        var centre = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f));
        Assert.Equal(new Vector3(0f, 0f, 0f), centre);
        Assert.Equal(new Vector3(405f, 240f, 0f), cam.WorldToScreenPoint(new Vector3(0f, 0f, -10f)));
    }

    [Fact]
    public void A_screen_ray_meets_a_plane_under_the_touch_and_misses_one_behind_the_camera()
    {
        using var host = RenderFixture.NewHost(540, 960);
        var cam = RenderFixture.Camera("World", 11f);
        var expected = cam.ScreenToWorldPoint(new Vector2(100f, 700f));
        // Rays of this camera run parallel, so x and y are the same at each depth and can be
        // compared with a point taken at another one.
        var hit = cam.ScreenPointOnPlane(new Vector2(100f, 700f), Ray.PlaneThrough(Vector3.UnitZ, new Vector3(0f, 0f, 2f)));
        Assert.NotNull(hit);
        Assert.Equal(expected.X, hit.Value.X, 4);
        Assert.Equal(expected.Y, hit.Value.Y, 4);
        Assert.Equal(2f, hit.Value.Z, 4);
        Assert.Null(cam.ScreenPointOnPlane(new Vector2(100f, 700f), Ray.PlaneThrough(Vector3.UnitZ, new Vector3(0f, 0f, -20f))));
    }
}
