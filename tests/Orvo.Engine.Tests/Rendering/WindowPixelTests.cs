/*
 * Checks masks, the flash and greyscale properties and the opacity of captures by sampling pixels
 * of a hidden window. Each test takes a fresh host from NewWindowHost, places its squares, steps a
 * frame and only then captures it. The camera shows 2 x 2 units on 200 x 200 pixels, so one unit
 * is 100 pixels and the world origin lies at pixel (100, 100).
 */
using Orvo.Engine.Objects;
using Orvo.Engine.RaylibBackend;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

/// Renders in the real window backend and reads the pixels back.
[Collection(WindowFactAttribute.Collection)]
public class WindowPixelTests
{
    const int Size = 200;

    static RaylibHost NewWindowHost()
    {
        var host = RaylibHost.Create("pixel test", Size, Size, hidden: true);
        host.Renderer.KeepsFrames = true;
        host.LoadEmptyScene("pixels");
        var cam = RenderFixture.Camera("World", 1f);
        // Pixels that nothing covers are compared with exactly this colour.
        cam.BackgroundColor = Color.Black;
        return host;
    }

    /// <summary>
    /// The 16-pixel texture is 0.16 units wide, so scale 20 gives 3.2 units, more than the whole
    /// view, and scale 6 gives 0.96, just short of half of it.
    /// </summary>
    static SpriteRenderer Square(string name, Color color, float scale, Vector2 position)
    {
        var r = RenderFixture.Sprite(name, Sprite.FromTexture(RenderFixture.SolidTexture(name, 16, 16)), position);
        r.Transform.LocalScale = new Vector3(scale, scale, 1f);
        r.Color = color;
        return r;
    }

    [WindowFact]
    public void A_renderer_visible_inside_a_mask_shows_nothing_outside_it()
    {
        using var host = NewWindowHost();
        // The view is 2 x 2 units over 200 pixels; the red square covers it all, the mask only the left half.
        var red = Square("red", Color.Red, 20f, Vector2.Zero);
        red.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var maskObj = new SceneObject("Mask");
        maskObj.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        // 0.16 units times 6.25 and 12.5 make a mask of 1 x 2 units; centred on x -0.5 it covers
        // world x -1 to 0, which is pixel columns 0 to 99.
        maskObj.Transform.LocalScale = new Vector3(6.25f, 12.5f, 1f);
        maskObj.AddComponent<SpriteMask>().Sprite = Sprite.FromTexture(RenderFixture.SolidTexture("mask", 16, 16));
        host.StepFrame();
        AssertRedOnlyInColumns(host.Renderer.CaptureFrame()!, 0, 100);

        // The mask moves to the right half: what the last frame's mask covered is empty again.
        maskObj.Transform.Position = new Vector3(0.5f, 0f, 0f);
        host.StepFrame();
        AssertRedOnlyInColumns(host.Renderer.CaptureFrame()!, 100, Size);
    }

    [WindowFact]
    public void A_renderer_visible_outside_a_mask_is_cut_there_while_one_without_a_mask_draws_everywhere()
    {
        using var host = NewWindowHost();
        // Blue, drawn first, covers the view and ignores masks; red over it is visible only outside the left-half mask.
        var blue = Square("blue", Color.Blue, 20f, Vector2.Zero);
        blue.SortingOrder = -1;
        var red = Square("red", Color.Red, 20f, Vector2.Zero);
        red.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var maskObj = new SceneObject("Mask");
        maskObj.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        maskObj.Transform.LocalScale = new Vector3(6.25f, 12.5f, 1f);
        maskObj.AddComponent<SpriteMask>().Sprite = Sprite.FromTexture(RenderFixture.SolidTexture("mask", 16, 16));
        host.StepFrame();
        var image = host.Renderer.CaptureFrame()!;
        // Columns 95 and 105 are the samples nearest to the mask's edge at 100, so rounding at the
        // edge cannot change the result.
        for (int x = 5; x < Size; x += 10)
        {
            for (int y = 5; y < Size; y += 20)
                Assert.Equal(x < 100 ? Color.Blue : Color.Red, image.GetPixel(x, y));
        }
    }

    /// <summary>
    /// Expects red in columns from (included) to to (excluded) and the black background elsewhere,
    /// on a grid that stays 5 pixels clear of the edge at 100.
    /// </summary>
    static void AssertRedOnlyInColumns(Image image, int from, int to)
    {
        Assert.Equal(Size, image.Width);
        for (int x = 5; x < Size; x += 10)
        {
            for (int y = 5; y < Size; y += 20)
                Assert.Equal(x >= from && x < to ? Color.Red : Color.Black, image.GetPixel(x, y));
        }
    }

    [WindowFact]
    public void Flash_amount_1_renders_pure_white_and_greyscale_1_renders_grey()
    {
        using var host = NewWindowHost();
        var flashed = Square("flashed", new Color(0.2f, 0.4f, 0.9f), 6f, new Vector2(-0.5f, 0f));
        var grey = Square("grey", new Color(1f, 0f, 0f), 6f, new Vector2(0.5f, 0f));
        var block = new PropertyBlock();
        flashed.GetPropertyBlock(block);
        block.SetFloat("_FlashAmount", 1f);
        flashed.SetPropertyBlock(block);
        grey.GetPropertyBlock(block);
        // The block is reused for the second renderer, so the flash is set back to 0 for grey. The
        // white pixel expected below also requires that this change does not reach flashed.
        block.SetFloat("_FlashAmount", 0f);
        block.SetFloat("_GrayScale", 1f);
        grey.SetPropertyBlock(block);
        host.StepFrame();
        var image = host.Renderer.CaptureFrame()!;
        Assert.Equal(Color.White, image.GetPixel(50, 100));
        var g = image.GetPixel(150, 100);
        Assert.Equal(g.R8, g.G8);
        Assert.Equal(g.G8, g.B8);
        // Red must count for about 0.27 to 0.32 of the brightness; a plain average of the channels
        // would give 85 and fail.
        Assert.InRange(g.R8, 70, 82);
        // The squares are 96 pixels high around row 100, so row 190 lies below both and shows
        // background.
        Assert.Equal(Color.Black, image.GetPixel(100, 190));
    }

    [WindowFact]
    public void A_translucent_overlay_is_captured_opaque_with_the_colour_it_blends_to()
    {
        using var host = NewWindowHost();
        Square("veil", new Color(1f, 1f, 1f, 0.5f), 20f, Vector2.Zero);
        host.StepFrame();
        var px = host.Renderer.CaptureFrame()!.GetPixel(100, 100);
        Assert.Equal(255, px.A8);
        // Half-transparent white over black blends to 127.5, and the range leaves room for
        // rounding. Alpha must still read 255, not the veil's own 0.5.
        Assert.InRange(px.R8, 126, 129);
        Assert.Equal((px.R8, px.R8), (px.G8, px.B8));
    }
}
