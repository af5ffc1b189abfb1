/*
 * Checks the helpers that turn a corner number into anchors and back, resize a rectangle, and fit
 * an image's sprite into a box. The tests that need a rectangle build one through Rect, call the
 * helper and read the result off the same object. xUnit makes a new instance of the class for each
 * test case, so the UiHost is started before a case and disposed after it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Utils;
using Image = Orvo.Engine.UI.Graphics.Image;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.Tests.UI;

public sealed class RectHelperTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Gives the parent a real size, so that anchors which differ, such as zero to one, stretch the
    /// child over 400 by 300.
    /// </summary>
    static RectTransform Rect(Vector2 min, Vector2 max)
    {
        var parent = (RectTransform)SceneObject.CreateWith<RectTransform>("Parent").Transform;
        parent.SizeDelta = new Vector2(400f, 300f);
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>("Rect", parent).Transform;
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        return rt;
    }

    /// <summary>
    /// Corners 0 to 8 fill three rows of three with y pointing up, so 6 is the lower left at (0,
    /// 0). Numbers outside that range, here 9 and -1, give the centre, the same answer as corner 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1f)]
    [InlineData(1, 0.5f, 1f)]
    [InlineData(4, 0.5f, 0.5f)]
    [InlineData(6, 0f, 0f)]
    [InlineData(8, 1f, 0f)]
    [InlineData(9, 0.5f, 0.5f)]
    [InlineData(-1, 0.5f, 0.5f)]
    public void Corner_numbers_run_row_by_row_from_the_upper_left(int corner, float x, float y) =>
        Assert.Equal(new Vector2(x, y), RectTransformUtils.GetAnchorMinMaxByCorner(corner));

    /// <summary>
    /// Starts from stretched anchors, which read back as 4, so a setter that did nothing would fail
    /// these rows. Corner 4 is not among them because it would pass without being set.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_corner_set_reads_back(int corner)
    {
        var rt = Rect(Vector2.Zero, Vector2.One);
        RectTransformUtils.SetAnchorCorner(rt, corner);
        Assert.Equal(corner, RectTransformUtils.GetAnchorCorner(rt));
    }

    [Fact]
    public void Stretched_anchors_read_as_the_centre_and_a_bad_corner_changes_nothing()
    {
        var rt = Rect(Vector2.Zero, Vector2.One);
        Assert.Equal(4, RectTransformUtils.GetAnchorCorner(rt));
        // The lookup answers the centre for 9, so an upper anchor still at one shows that the
        // setter does not apply that fallback.
        RectTransformUtils.SetAnchorCorner(rt, 9);
        Assert.Equal(Vector2.One, rt.AnchorMax);
    }

    [Fact]
    public void Resizing_keeps_the_pivot_in_place()
    {
        var rt = Rect(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // The pivot sits on the upper left corner, so a resize that held the centre still instead
        // would have to change AnchoredPosition.
        rt.Pivot = new Vector2(0f, 1f);
        rt.SizeDelta = new Vector2(100f, 50f);
        rt.AnchoredPosition = new Vector2(10f, 20f);
        rt.SetSize(160f, 90f);
        Assert.Equal(new Vector2(160f, 90f), rt.GetSize());
        Assert.Equal(new Vector2(10f, 20f), rt.AnchoredPosition);
    }

    /// <summary>
    /// In the first row the width equals the box's 100, so the image takes the whole box, 100 by
    /// 200, without keeping the sprite's proportions. In the second, 60 and 50 are both below the
    /// limits and the sprite's own size is used.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 100f, 200f, 100f, 200f)]
    [InlineData(60f, 50f, 100f, 200f, 60f, 50f)]
    public void A_sprite_is_shown_native_only_when_strictly_smaller_than_the_box(float w, float h, float maxW, float maxH, float expectedW, float expectedH)
    {
        var image = Rect(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)).SceneObject.AddComponent<Image>();
        image.Sprite = TestSprites.Of("s", w, h);
        VxUtils.FitImageSprite(image, maxW, maxH);
        Assert.Equal(new Vector2(expectedW, expectedH), image.RectTransform.GetSize());
    }
}
