/*
 * Checks how rectangles under a canvas turn anchors, pivot, size and offsets into screen
 * positions, and how the canvas scale and a camera change the conversion. The tests build a canvas
 * and rectangles with the inherited MakeCanvas and MakeRect, change a property or a parent, then
 * compare the result with numbers worked out by hand. Where a test sets its own window size, it
 * resizes first and runs Ui.UpdateLayout after making the canvas, so that the scale is in force
 * before anything is measured. The other tests rely on the fixture's 1080x1920 window, whose
 * centre is (540, 960).
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.Tests.UI;

public sealed class RectTransformTests : UiFixture
{
    // A 1080x1920 window under the portrait reference is one canvas unit per pixel; 540x960 halves every unit.
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 0f, 0f, 0f, 0f, 200f, 100f, 0f, 0f, 200f, 100f)]
    [InlineData(1080, 1920, 1f, 1f, 1f, 1f, 1f, 1f, 200f, 100f, 880f, 1820f, 200f, 100f)]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 1080f, 1920f)]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f, 0.5f, 0.5f, -40f, -60f, 20f, 30f, 1040f, 1860f)]
    [InlineData(540, 960, 0f, 1f, 0f, 1f, 0f, 1f, 200f, 100f, 0f, 910f, 100f, 50f)]
    [InlineData(540, 960, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 80f, 0f, 0f, 540f, 40f)]
    [InlineData(540, 960, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 100f, 245f, 455f, 50f, 50f)]
    public void Anchors_and_pivot_place_the_rect_on_screen(int screenW, int screenH, float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float sizeX, float sizeY, float screenX, float screenY, float screenWidth, float screenHeight)
    {
        Host.HeadlessWindow.Resize(screenW, screenH);
        var canvas = MakeCanvas();
        Ui.UpdateLayout();
        // In the 540x960 row anchored and pivoted at (0, 1), the 200x100 rect shrinks to 100x50
        // pixels and hangs from the top edge, so its bottom is at 960 - 50 = 910. Where the
        // anchors span the canvas, the size is added to the span: -40 gives 1080 - 40 = 1040, and
        // the middle pivot leaves 20 on each side.
        var rt = MakeRect("r", canvas.Transform, new Vector2(sizeX, sizeY), Vector2.Zero, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY));
        var world = rt.WorldRect;
        Assert.Equal(screenX, world.X, 2);
        Assert.Equal(screenY, world.Y, 2);
        Assert.Equal(screenWidth, world.Width, 2);
        Assert.Equal(screenHeight, world.Height, 2);
    }

    [Fact]
    public void A_rect_moved_out_to_the_left_sits_at_minus_half_the_canvas_width_minus_its_pivot_share()
    {
        Host.HeadlessWindow.Resize(1920, 1080);
        // The reference equals the landscape window, which keeps the scale at 1 and the numbers
        // below in pixels.
        var canvas = MakeCanvas(reference: new Vector2(1920, 1080));
        Ui.UpdateLayout();
        var rt = MakeRect("popup", canvas.Transform, new Vector2(200, 100), pivot: new Vector2(0.5f, 0.5f));
        var root = canvas.RootCanvas.RectTransform.Rect;
        // Half the canvas plus the part of the rect right of its pivot: 960 + 200 * 0.5 = 1060.
        // The pivot then lies at 960 - 1060 = -100 on screen, and the right edge exactly at 0.
        float x = root.Width / 2 + rt.Rect.Width * rt.Pivot.X;
        rt.AnchoredPosition = new Vector2(-x, 0);
        Assert.Equal(-1060f, rt.AnchoredPosition.X);
        Assert.Equal(0f, rt.WorldRect.XMax, 3);
    }

    [Fact]
    public void Stretched_children_follow_the_parent_when_it_resizes()
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas.Transform, new Vector2(400, 300));
        var child = MakeRect("child", panel, Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        // Offsets run from the anchored corners, so the upper ones are negative to inset: 400 - 10
        // - 10 = 380 and 300 - 20 - 20 = 260.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-10, -20);
        Assert.Equal(new Vector2(380, 260), child.Rect.Size);
        panel.SizeDelta = new Vector2(600, 500);
        Assert.Equal(new Vector2(580, 460), child.Rect.Size);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        // The wider panel's left edge is half of 600 left of the centre, and the child keeps its
        // inset of 10 from there.
        Assert.Equal(540f - 300f + 10f, child.WorldRect.X, 3);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position()
    {
        var canvas = MakeCanvas();
        // Only anchorMin is given, so MakeRect puts both anchors on the canvas's top right corner,
        // which is (540, 960) from its centre.
        var rt = MakeRect("r", canvas.Transform, new Vector2(100, 100), anchorMin: new Vector2(1, 1));
        rt.LocalPosition = new Vector3(500, 900, 0);
        Assert.Equal(new Vector2(500 - 540, 900 - 960), rt.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_place_or_the_world_place()
    {
        var canvas = MakeCanvas();
        var a = MakeRect("a", canvas.Transform, new Vector2(200, 200), new Vector2(-300, 0));
        var b = MakeRect("b", canvas.Transform, new Vector2(200, 200), new Vector2(300, 0));
        var child = MakeRect("c", a, new Vector2(50, 50), new Vector2(10, 10));
        // Without the world pose, the child keeps its (10, 10) offset and so jumps with its parent
        // from a to b.
        child.SetParent(b, keepWorldPose: false);
        Assert.Equal(new Vector2(10, 10), child.AnchoredPosition);
        Assert.Equal(540f + 300f + 10f, child.Position.X, 3);
        var world = child.Position;
        child.SetParent(a, keepWorldPose: true);
        Assert.Equal(world.X, child.Position.X, 3);
        // The child stays at x 850 while a's centre is at 540 - 300 = 240, so the offset has to
        // become 610.
        Assert.Equal(new Vector2(610, 10), child.AnchoredPosition);
    }

    [Fact]
    public void An_instantiated_row_keeps_its_anchored_place_under_a_new_parent()
    {
        var canvas = MakeCanvas();
        var content = MakeRect("content", canvas.Transform, new Vector2(800, 600));
        Host.Templates.Register("row", () =>
        {
            var obj = SceneObject.CreateWith<RectTransform>("row");
            var rt = (RectTransform)obj.Transform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
            rt.Pivot = new Vector2(0, 1);
            rt.SizeDelta = new Vector2(300, 80);
            rt.AnchoredPosition = new Vector2(5, -5);
            return obj;
        });
        var row = (RectTransform)Host.Templates.Instantiate("row", content)!.Transform;
        Assert.Equal(new Vector2(5, -5), row.AnchoredPosition);
        // The offset counts from the content's top left corner: the 800x600 content starts at x
        // 140 and ends at y 1260.
        Assert.Equal(540f - 400f + 5f, row.WorldRect.X, 3);
        Assert.Equal(960f + 300f - 5f, row.WorldRect.YMax, 3);
    }

    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 2400, 0f, 1f)]
    [InlineData(1080, 2400, 1f, 1.25f)]
    [InlineData(2160, 1920, 0.5f, 1.41421f)]
    public void The_scaler_matches_width_height_or_between(int w, int h, float match, float expected)
    {
        Host.HeadlessWindow.Resize(w, h);
        var canvas = MakeCanvas(match: match);
        Ui.UpdateLayout();
        // Match 0 takes the width ratio and 1 the height ratio, as in 2400 / 1920 = 1.25. Between
        // them the mean is geometric: ratios 2 and 1 at 0.5 give the square root of 2, not 1.5.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(w / expected, canvas.RectTransform.Rect.Width, 1);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_through_a_camera()
    {
        var canvas = MakeCanvas();
        var rt = MakeRect("r", canvas.Transform, new Vector2(200, 100), new Vector2(100, 0));
        // The rect's centre is at (640, 960), so it covers x 540 to 740 and y 910 to 1010. The two
        // containment points below lie 5 pixels either side of its left edge.
        Assert.True(UiGeometry.ScreenPointToLocalPointInRectangle(rt, new Vector2(640 + 50, 960 + 25), null, out var local));
        Assert.Equal(new Vector2(50, 25), local);
        Assert.True(UiGeometry.RectangleContainsScreenPoint(rt, new Vector2(545, 915), null));
        Assert.False(UiGeometry.RectangleContainsScreenPoint(rt, new Vector2(535, 915), null));
        var camera = new ShiftedCamera(new Vector2(1000, 0));
        var screen = UiGeometry.WorldToScreenPoint(camera, rt.Position);
        Assert.Equal(new Vector2(640 - 1000, 960), screen);
        Assert.Equal(rt.Position, UiGeometry.ScreenToWorldPoint(camera, screen));
    }

    /// A camera that sees world space shifted by a fixed offset, one unit per pixel.
    sealed class ShiftedCamera(Vector2 offset) : IUiCamera
    {
        /// <summary>
        /// The exact inverse of ScreenToWorldPoint, with Z passed through, so a round trip returns
        /// the starting point.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 world) => new(world.X - offset.X, world.Y - offset.Y, world.Z);

        public Vector3 ScreenToWorldPoint(Vector3 screen) => new(screen.X + offset.X, screen.Y + offset.Y, screen.Z);
    }
}
