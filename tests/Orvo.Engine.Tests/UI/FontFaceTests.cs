/*
 * Checks that styled text picks the right face of the shipped font family and that outlines are
 * drawn as shifted glyph copies. The constructor makes the family the default UI font and turns on
 * vertex recording, so the tests can read batches and vertices back from the headless renderer
 * after a frame. Canvas texts come from MakeText; the world text is built by hand with its own
 * camera.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.Tests.UI;

/// Texts measured and drawn with the shipped family, its four faces each on its own glyph page.
public sealed class FontFaceTests : UiFixture
{
    readonly FontFamily _family;

    public FontFaceTests()
    {
        // A missing family throws here, so the tests stop with this message instead of measuring
        // with another font.
        _family = FontFamily.Default ?? throw new InvalidOperationException("The shipped font family did not load");
        Ui.DefaultFont = FontMetrics.Of(_family);
        Host.HeadlessRenderer.RecordVertices = true;
    }

    Text MakeText(string value, float width = 900f)
    {
        var canvas = MakeCanvas();
        var text = MakeRect("text", canvas.Transform, new Vector2(width, 200)).SceneObject.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Steps a frame first, so changes made just before the call are included, then lists one page
    /// per batch in drawing order.
    /// </summary>
    List<Texture> PagesDrawn()
    {
        Host.StepFrame();
        return Host.HeadlessRenderer.BatchesThisFrame.Select(b => b.State.Texture).ToList();
    }

    [Fact]
    public void The_family_ships_four_distinct_faces()
    {
        Font[] faces = [_family.Regular, _family.Bold, _family.Italic, _family.BoldItalic];
        Assert.Equal(4, faces.Select(f => f.Page).Distinct().Count());
        // The default font is the bold face, not the regular one.
        Assert.Same(Font.Default, _family.Bold);
    }

    /// <summary>
    /// With a bold base style, "plain" and "bold" both use Bold while "slant" and "both" use
    /// BoldItalic, so four runs collapse into two batches.
    /// </summary>
    [Theory]
    [InlineData(FontStyle.Normal, new[] { FontStyle.Normal, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic })]
    [InlineData(FontStyle.Bold, new[] { FontStyle.Bold, FontStyle.BoldItalic })]
    public void Bold_and_italic_runs_draw_from_the_faces_of_their_style(FontStyle textStyle, FontStyle[] faces)
    {
        var text = MakeText("plain <b>bold</b> <i>slant</i> <b><i>both</i></b>");
        text.FontStyle = textStyle;
        // Runs in one face one after another share a batch.
        Assert.Equal(faces.Select(f => _family.Face(f).Page), PagesDrawn());
    }

    [Fact]
    public void A_bold_run_measures_with_the_bold_faces_advances()
    {
        var tagged = MakeText("Gold <b>1,200</b>");
        // 32 is the size the text has when none is set. The space before the tag belongs to the
        // regular run.
        float expected = _family.Regular.MeasureWidth("Gold ", 32f) + _family.Bold.MeasureWidth("1,200", 32f);
        Assert.Equal(expected, tagged.PreferredWidth, 2);
        // Guards the check above: if both faces had equal advances, measuring with the wrong one
        // would pass too.
        Assert.True(_family.Bold.MeasureWidth("1,200", 32f) > _family.Regular.MeasureWidth("1,200", 32f));
    }

    [Fact]
    public void An_outline_draws_eight_shifted_copies_under_the_glyphs_and_fades_with_the_text()
    {
        var text = MakeText("Go");
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        var outline = text.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(1f, 0f, 0f);
        outline.Thickness = 3f;
        Host.StepFrame();
        var vertices = Host.HeadlessRenderer.VerticesThisFrame;
        // Each glyph is a quad of 4 vertices: 2 glyphs in 8 copies give 64 for the outline, plus 8
        // for the glyphs, 72 in all. The outline's come first and so lie underneath.
        Assert.Equal((2 * 8 + 2) * 4, vertices.Count);
        var edge = vertices.Take(2 * 8 * 4).ToList();
        var glyphs = vertices.Skip(2 * 8 * 4).ToList();
        // The effect colour is opaque, so its alpha of 0.5 comes from the text's own.
        Assert.All(edge, v => Assert.Equal(SpriteVertex.Pack(new Color(1f, 0f, 0f, 0.5f)), v.Rgba));
        Assert.All(glyphs, v => Assert.Equal(SpriteVertex.Pack(new Color(1f, 1f, 1f, 0.5f)), v.Rgba));
        Assert.Equal(glyphs.Min(v => v.Position.X) - 3f, edge.Min(v => v.Position.X), 3);
        Assert.Equal(glyphs.Max(v => v.Position.Y) + 3f, edge.Max(v => v.Position.Y), 3);
        // Outline and glyphs use the same page.
        Assert.Single(Host.HeadlessRenderer.BatchesThisFrame.Select(b => b.State.Texture).Distinct());

        outline.Enabled = false;
        Host.StepFrame();
        Assert.Equal(2 * 4, Host.HeadlessRenderer.VerticesThisFrame.Count);
    }

    [Fact]
    public void A_world_text_draws_its_outline_first_in_world_units_of_its_points()
    {
        var obj = new SceneObject("Damage");
        var world = obj.AddComponent<WorldText>();
        world.Text = "12";
        world.Color = Color.White;
        var outline = obj.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        outline.Thickness = 0.5f;
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The size is half the visible height, hence the 10 units used below.
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        Host.StepFrame();
        var vertices = Host.HeadlessRenderer.VerticesThisFrame;
        Assert.Equal((2 * 8 + 2) * 4, vertices.Count);
        Assert.All(vertices.Take(2 * 8 * 4), v => Assert.Equal(SpriteVertex.Pack(Color.Black), v.Rgba));
        Assert.All(vertices.Skip(2 * 8 * 4), v => Assert.Equal(SpriteVertex.Pack(Color.White), v.Rgba));
        // 0.5 points are 0.05 world units; the camera shows 10 units over the target's 1920 pixels.
        float pixels = 0.05f * Host.HeadlessRenderer.TargetHeight / 10f;
        // With a target 1920 high this is 0.05 × 192 = 9.6 pixels. The leftmost outline copy must
        // start that far left of the leftmost glyph.
        Assert.Equal(vertices.Skip(2 * 8 * 4).Min(v => v.Position.X) - pixels, vertices.Take(2 * 8 * 4).Min(v => v.Position.X), 2);
    }
}
