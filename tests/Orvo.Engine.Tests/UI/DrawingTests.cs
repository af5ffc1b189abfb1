/*
 * Checks the way from UI components to the renderer: draw order, clipping, image fills, group
 * alpha, text measuring and batching, and also a click travelling from host input to a button.
 * Most tests build a small tree on a 1080x1920 canvas, step the host to fill Ui.DrawList, and
 * compare the commands or the headless renderer's records with values worked out by hand. Tests
 * that need real glyphs set Ui.DefaultFont before they create their texts.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Input;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.Tests.UI;

public sealed class DrawingTests : UiFixture
{
    [Fact]
    public void Images_and_texts_reach_the_render_pass_and_masks_limit_the_view()
    {
        var canvas = MakeCanvas();
        var view = MakeImage("view", canvas.Transform, new Vector2(400, 400));
        view.SceneObject.AddComponent<RectMask>();
        MakeImage("inside", view.Transform, new Vector2(100, 100));
        var text = MakeRect("label", canvas.Transform, new Vector2(300, 50)).SceneObject.AddComponent<Text>();
        text.Value = "Play";
        Host.StepFrame();
        Assert.Equal(3, Ui.DrawList.Count);
        // Entry 1 is the image inside the mask, after the view itself and before the label. The
        // 400-pixel view centred on (540, 960) starts at 540 - 200 = 340 and 960 - 200 = 760.
        Assert.Equal(new Rect(340, 760, 400, 400), Ui.DrawList[1].Clip);
        Assert.True(Host.HeadlessRenderer.QuadsThisFrame >= 2);
        Assert.Contains("Play", Host.HeadlessRenderer.TextsThisFrame);
        Assert.True(Host.HeadlessRenderer.ViewsThisFrame >= 1);
    }

    /// <summary>
    /// The full image spans x 440 to 640 and y 860 to 1060. Origin 0 fills from the left and origin
    /// 1 from the right, where 640 - 50 = 590; vertically, origin 1 keeps the upper half. Radial360
    /// from origin 0 covers the lower left quadrant first and then the upper left, so a half fill
    /// is 100 wide and 200 high.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 440f, 860f, 50f, 200f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 590f, 860f, 50f, 200f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 440f, 960f, 200f, 100f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 440f, 860f, 100f, 100f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 440f, 860f, 100f, 200f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 440f, 860f, 200f, 200f)]
    public void Filled_images_cover_their_share_of_the_rectangle(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var canvas = MakeCanvas();
        var image = MakeImage("bar", canvas.Transform, new Vector2(200, 200));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Host.StepFrame();
        var commands = Ui.DrawList.Commands.ToArray();
        // A fill may take several commands, so their bounds are joined before comparing. Rounding
        // removes small errors from the radial geometry.
        float x0 = commands.Min(c => c.Bounds.XMin), x1 = commands.Max(c => c.Bounds.XMax);
        float y0 = commands.Min(c => c.Bounds.YMin), y1 = commands.Max(c => c.Bounds.YMax);
        Assert.Equal(new Rect(x, y, w, h), new Rect(MathF.Round(x0), MathF.Round(y0), MathF.Round(x1 - x0), MathF.Round(y1 - y0)));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree()
    {
        var canvas = MakeCanvas();
        var outer = MakeRect("outer", canvas.Transform, new Vector2(300, 300));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = MakeRect("inner", outer, new Vector2(300, 300));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = MakeImage("dot", inner, new Vector2(10, 10));
        image.Color = new Color(1, 1, 1, 0.8f);
        Host.StepFrame();
        // Both groups and the image's own alpha count: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, Ui.DrawList[0].Color.A, 4);
    }

    [Fact]
    public void With_the_engine_font_a_colour_tag_measures_the_same_as_plain_text()
    {
        var font = Font.Default;
        Assert.NotNull(font);
        Ui.DefaultFont = FontMetrics.Of(font);
        var canvas = MakeCanvas();
        var tagged = MakeRect("a", canvas.Transform, new Vector2(800, 100)).SceneObject.AddComponent<Text>();
        tagged.Value = "Gold <color=#FFD700>1,200</color> left";
        var plain = MakeRect("b", canvas.Transform, new Vector2(800, 100)).SceneObject.AddComponent<Text>();
        plain.Value = "Gold 1,200 left";
        // The text's size is left untouched, so the match at 32 also pins the default font size.
        Assert.Equal(font.MeasureWidth("Gold 1,200 left", 32f), plain.PreferredWidth, 2);
        // The tag's letters must add no width, and splitting the text into coloured runs must not
        // change it either.
        Assert.Equal(plain.GetPreferredValues(), tagged.GetPreferredValues());
    }

    [Fact]
    public void Text_runs_of_one_face_share_one_batch_and_an_image_between_them_splits_it()
    {
        var font = Font.Default;
        Assert.NotNull(font);
        Ui.DefaultFont = FontMetrics.Of(font);
        var canvas = MakeCanvas();
        var first = MakeRect("a", canvas.Transform, new Vector2(800, 100)).SceneObject.AddComponent<Text>();
        first.Value = "Gold <color=#FFD700>1,200</color> left";
        var second = MakeRect("b", canvas.Transform, new Vector2(800, 100)).SceneObject.AddComponent<Text>();
        second.Value = "Wave 3";
        Host.StepFrame();
        var batches = Host.HeadlessRenderer.BatchesThisFrame;
        // Colour changes within a text and the step from one text to the next must not break the
        // batch, since the glyphs come from the same font page.
        Assert.Equal(font.Page, Assert.Single(batches).State.Texture);
        // One quad a visible glyph: 13 in the first text, 5 in the second.
        Assert.Equal(18, batches[0].Quads);

        // Sibling index 1 puts the image between the texts. Its different texture forces text,
        // image, text.
        MakeImage("between", canvas.Transform, new Vector2(10, 10)).Transform.SetSiblingIndex(1);
        Host.StepFrame();
        // The list fetched before this frame is read again, so it must reflect the latest frame.
        Assert.Equal(3, batches.Count);
    }

    [Fact]
    public void Clicks_injected_into_the_host_input_reach_a_button()
    {
        // Makes the event system read the host's InputState, the same object the pointer calls
        // below write to.
        Events.Input = new EngineUiInput(Host.GetService<InputState>());
        var canvas = MakeCanvas();
        int clicks = 0;
        MakeButton("b", canvas.Transform, new Vector2(200, 200)).OnClick.AddListener(() => clicks++);
        // The button gets a frame on the canvas before the press arrives.
        Host.StepFrame();
        var input = Host.GetService<InputState>();
        input.PointerDown(new Vector2(540, 960));
        input.PointerUp(new Vector2(540, 960));
        // Press and release were queued with no frame between them. The extra frames let both be
        // handled and would show a click counted twice.
        Host.StepFrames(3);
        Assert.Equal(1, clicks);
    }
}
