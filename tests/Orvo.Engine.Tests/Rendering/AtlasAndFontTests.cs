/*
 * Checks how a folder of SVG files becomes the pages of a sprite atlas, what is kept of atlases
 * and fonts on disk, and when art is read relative to the first frame. Each test has its own art
 * folder, with two good files and a broken one, and its own user data folder, below which the
 * caches appear. The cache tests build the same thing twice, often changing or damaging a file in
 * between, and compare pixels, sizes, stored bytes or log lines. HeadlessHost draws no pixels,
 * while PixelHost with PreparingRenderer asks for them and so brings out the work done ahead.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

public sealed class AtlasAndFontTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "orvo-svg-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Set by a field initializer, so the temporary folder is in place before the constructor body
    /// and before a test makes a host or builds an atlas. Dispose removes it along with the caches
    /// in it.
    /// </summary>
    readonly string _data = HeadlessHost.UseTemporaryUserData();

    public AtlasAndFontTests()
    {
        Directory.CreateDirectory(_folder);
        // The panel states its size, pivot and border itself; the dot has only a viewBox, from
        // which its size of 40 x 40 must come.
        File.WriteAllText(Path.Combine(_folder, "panel.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='96' height='64' data-pivot='0.5 0' data-border='20 10 20 10'><rect width='96' height='64' fill='#fff'/></svg>");
        File.WriteAllText(Path.Combine(_folder, "dot.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'><circle cx='20' cy='20' r='20' fill='#f00'/></svg>");
        File.WriteAllText(Path.Combine(_folder, "broken.svg"), "not xml at all");
    }

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        Directory.Delete(_data, true);
    }

    [Fact]
    public void An_svg_atlas_reads_sizes_pivots_and_borders_and_skips_broken_files()
    {
        using var host = new HeadlessHost();
        var atlas = host.GetService<SpriteLibrary>().LoadSvgAtlas("test", _folder);
        // Three files lie in the folder, but the one that is not XML gives no sprite and is named
        // in the log instead.
        Assert.Equal(2, atlas.Count);
        var panel = atlas.FindSprite("panel")!;
        // A hundred pixels make one unit: 96 x 64 pixels become 0.96 x 0.64, and the dot's 40
        // become 0.4.
        Assert.Equal(new Vector2(0.96f, 0.64f), panel.Size);
        Assert.Equal(new Vector2(0.5f, 0f), panel.Pivot);
        Assert.Equal(new Vector4(20, 10, 20, 10), panel.Border);
        Assert.Equal(new Vector2(0.4f, 0.4f), atlas.FindSprite("dot")!.Size);
        Assert.Same(panel.Texture, atlas.FindSprite("dot")!.Texture);
        Assert.Equal((128, 128), (panel.Texture.Width, panel.Texture.Height));
        Assert.Null(host.GetService<SpriteLibrary>().FindSprite("missing"));
        Assert.True(host.LogLines.Contains("broken.svg"));
        // Headless: nothing was drawn, so nothing was cached.
        Assert.False(Directory.Exists(Path.Combine(_data, "cache")));
    }

    [Fact]
    public void Drawing_an_atlas_page_caches_it_and_the_cache_gives_the_same_pixels()
    {
        var first = SvgAtlasBuilder.Build("cached", _folder);
        // Asking for the pixels is what draws the page and writes the cache file, so this must
        // come before the look into the cache folder.
        var pixels = first.FindSprite("dot")!.Texture.GetPixels()!;
        var dot = first.FindSprite("dot")!.Rect;
        // Byte offset of the circle's middle: 20 pixels right of and 20 below the corner of the
        // sprite's rectangle, at four bytes a pixel. The circle fills the 40 pixel square, so that
        // pixel must be solid red.
        int centre = (((int)dot.Y + 20) * first.Pages[0].Width + (int)dot.X + 20) * 4;
        Assert.Equal([255, 0, 0, 255], pixels.Skip(centre).Take(4).Select(b => (int)b));
        var cached = Directory.GetFiles(Path.Combine(_data, "cache", "atlases"));
        Assert.Single(cached);
        var second = SvgAtlasBuilder.Build("cached", _folder);
        Assert.Equal(pixels, second.Pages[0].GetPixels());
    }

    [Fact]
    public void A_page_made_ahead_on_a_worker_matches_one_drawn_on_demand_and_is_cached_once()
    {
        // Built without the cache, so this page leaves no file behind and the single file counted
        // at the end comes from the build with prefetch.
        var drawn = SvgAtlasBuilder.Build("ahead", _folder, cache: false).Pages[0].GetPixels();

        var ahead = SvgAtlasBuilder.Build("ahead", _folder, prefetch: true);

        Assert.Equal(drawn, ahead.Pages[0].GetPixels());
        Assert.Single(Directory.GetFiles(Path.Combine(_data, "cache", "atlases")));
    }

    // A backend copies a cached page straight from its file; a file whose header does not match its page is never
    // copied, but drawn again and replaced.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cached_page_is_lent_from_its_file_as_drawn_and_one_with_a_damaged_header_is_drawn_again(bool damaged)
    {
        using var host = new HeadlessHost();
        var drawn = SvgAtlasBuilder.Build("lent", _folder).Pages[0].GetPixels()!;
        string file = Directory.GetFiles(Path.Combine(_data, "cache", "atlases")).Single();
        // The bytes as first written are kept for the last assertion: a page drawn again must be
        // stored just as the first one was.
        var stored = File.ReadAllBytes(file);
        if (damaged)
        {
            var bytes = stored.ToArray();
            // One changed byte leaves the file's length as it was, so the damage shows only when
            // the header itself is checked.
            bytes[4] ^= 0xFF;
            File.WriteAllBytes(file, bytes);
        }

        var page = SvgAtlasBuilder.Build("lent", _folder).Pages[0];
        byte[]? used = null;
        // The callback copies what it is lent, so that the comparison can follow after the call
        // returns.
        Assert.True(page.UsePixels(pixels => used = pixels.ToArray()));

        Assert.Equal(drawn, used);
        // The message must appear for the damaged file and stay away for the intact one, which
        // shows that the intact file was accepted.
        Assert.Equal(damaged, host.LogLines.Contains("Cached page unreadable, drawing again"));
        Assert.Equal(stored, File.ReadAllBytes(Directory.GetFiles(Path.Combine(_data, "cache", "atlases")).Single()));
    }

    [Fact]
    public void Sprites_the_first_page_list_names_get_a_page_of_their_own_ahead_of_the_rest()
    {
        // The list tries out its own syntax: a comment line, blanks around a name, a comment
        // behind a name and an empty line. No file is called ghost, so that name must only be
        // logged.
        File.WriteAllText(Path.Combine(_folder, SvgAtlasBuilder.FirstPageList), "# the opening screen\n dot \nghost # gone\n\n");
        using var host = new HeadlessHost();
        var atlas = host.GetService<SpriteLibrary>().LoadSvgAtlas("split", _folder);

        var dot = atlas.FindSprite("dot")!;
        var panel = atlas.FindSprite("panel")!;
        // The page of the listed sprites comes first in Pages, so the order matters here and not
        // just the contents.
        Assert.Equal([dot.Texture, panel.Texture], atlas.Pages);
        // The dot alone needs 40 pixels and its padding, which fit a page of 64 x 64; together
        // with the panel it took 128 x 128.
        Assert.Equal(("atlas:split.first", 64, 64), (dot.Texture.Name, dot.Texture.Width, dot.Texture.Height));
        Assert.Equal("atlas:split", panel.Texture.Name);
        Assert.True(host.LogLines.Contains("names a sprite the folder lacks: ghost"));
        var pixels = dot.Texture.GetPixels()!;
        // The same offset as for a shared page, but the row length must be that of the dot's own
        // page.
        int centre = (((int)dot.Rect.Y + 20) * dot.Texture.Width + (int)dot.Rect.X + 20) * 4;
        Assert.Equal([255, 0, 0, 255], pixels.Skip(centre).Take(4).Select(b => (int)b));

        // Naming every sprite leaves nothing to split off: one page, as with no list.
        File.WriteAllText(Path.Combine(_folder, SvgAtlasBuilder.FirstPageList), "dot\npanel\n");
        var whole = SvgAtlasBuilder.Build("whole", _folder, cache: false);
        Assert.Equal("atlas:whole", Assert.Single(whole.Pages).Name);
    }

    [Theory]
    [InlineData(true, new[] { "atlas:later.first ahead", "atlas:later after" }, 1)]
    [InlineData(false, new[] { "atlas:later.first after", "atlas:later after" }, 0)]
    public void Art_the_opening_screen_does_not_draw_is_neither_made_nor_copied_before_the_first_frame(
        bool forFirstFrame, string[] prepared, int pagesMadeAhead)
    {
        File.WriteAllText(Path.Combine(_folder, SvgAtlasBuilder.FirstPageList), "dot\n");
        var renderer = new PreparingRenderer();
        var host = new PixelHost(renderer);
        // No frame is stepped in this test, so art meant for after the first frame has not had its
        // turn when the host closes.
        var atlas = host.GetService<SpriteLibrary>().LoadSvgAtlas("later", _folder, forFirstFrame);
        // Closing waits for the pages being made ahead, which are then in the cache.
        host.Dispose();

        Assert.Equal(2, atlas.Count);
        Assert.Equal(prepared, renderer.Prepared);
        string pages = Path.Combine(_data, "cache", "atlases");
        // With nothing made ahead the cache folder may not exist at all, which counts as no pages.
        Assert.Equal(pagesMadeAhead, Directory.Exists(pages) ? Directory.GetFiles(pages).Length : 0);
    }

    // The start lays out only the art its first frame draws: the rest waits until that frame is shown, unless
    // something asks for it first.
    [Fact]
    public void Art_the_opening_screen_does_not_draw_is_read_after_the_first_frame_or_when_first_asked_for()
    {
        using var host = new HeadlessHost();
        host.LoadEmptyScene("start");
        var library = host.GetService<SpriteLibrary>();
        var later = library.LoadSvgAtlas("later", _folder, forFirstFrame: false);
        var asked = library.LoadSvgAtlas("asked", _folder, forFirstFrame: false);

        // Reading the folder would log the broken file, so the missing line shows that neither
        // atlas has been read yet.
        Assert.False(host.LogLines.Contains("Sprite art skipped"));
        // A lookup by atlas name must fill that atlas at once and leave the other one waiting.
        Assert.NotNull(library.FindSprite("asked", "dot"));
        Assert.False(later.IsFilled);
        host.StepFrame();
        // The first step only shows the opening frame; the waiting atlas is read in the course of
        // the second.
        Assert.False(later.IsFilled);
        host.StepFrame();
        Assert.True(later.IsFilled);
        Assert.Equal((2, 2), (later.Count, asked.Count));
        Assert.Same(later, library.FindAtlas("later"));
    }

    // A start that quits after its first frame shuts down before the art's turn comes: it is not read then.
    [Fact]
    public void Art_waiting_for_after_the_first_frame_is_not_read_by_a_host_that_closes_first()
    {
        var host = new HeadlessHost();
        host.LoadEmptyScene("start");
        var later = host.GetService<SpriteLibrary>().LoadSvgAtlas("later", _folder, forFirstFrame: false);
        // One frame only: a second step would read the art, as the test before shows.
        host.StepFrame();

        host.Dispose();

        Assert.False(later.IsFilled);
    }

    // A host that draws keeps what the art declares, keyed by each file's name, length and time of last change.
    [Fact]
    public void A_kept_sprite_layout_serves_an_unchanged_folder_and_changed_added_or_removed_art_is_read_again()
    {
        var first = LoadKept();
        Assert.Single(Directory.GetFiles(Path.Combine(_data, "cache", "layouts")));

        // An edit that keeps the length and the time of last change is not seen: the kept layout is what is read.
        string panel = Path.Combine(_folder, "panel.svg");
        // The time is noted before the edit and put back after it. As '96' and '64' are equally
        // long, name, length and time all stay the same although the contents differ.
        var stamp = File.GetLastWriteTimeUtc(panel);
        File.WriteAllText(panel, File.ReadAllText(panel).Replace("width='96'", "width='64'"));
        File.SetLastWriteTimeUtc(panel, stamp);
        var kept = LoadKept();
        // The old width of 0.96 shows that the kept layout was used. It must also still report the
        // broken file, and must not be complained of itself.
        Assert.Equal((new Vector2(0.96f, 0.64f), new Vector2(0.5f, 0f), new Vector4(20, 10, 20, 10), 2, true, false),
            (kept.Panel!.Size, kept.Panel.Pivot, kept.Panel.Border, kept.Count, kept.BrokenLogged, kept.Warned));
        Assert.Equal(first.Panel!.Rect, kept.Panel.Rect);

        // Only the time changes here, and that alone must make the file be read again: the panel
        // now has the edited width of 64 pixels. Two seconds are enough even for file systems with
        // coarse time stamps.
        File.SetLastWriteTimeUtc(panel, stamp.AddSeconds(2));
        Assert.Equal(new Vector2(0.64f, 0.64f), LoadKept().Panel!.Size);

        File.WriteAllText(Path.Combine(_folder, "star.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'/>");
        Assert.Equal(3, LoadKept().Count);

        File.Delete(Path.Combine(_folder, "dot.svg"));
        var removed = LoadKept();
        // The panel and the star are left, so the count is 2 as at the start, and only the missing
        // dot tells the two states apart.
        Assert.Equal((2, false), (removed.Count, removed.HasDot));
    }

    // The last bytes of the file hold the panel's border; a damaged or cut file is never taken for a layout.
    [Theory]
    [InlineData("flipped")]
    [InlineData("cut")]
    [InlineData("empty")]
    public void A_damaged_or_cut_sprite_layout_is_ignored_and_the_art_read_again(string damage)
    {
        // The first load is there to write the layout file that is damaged next.
        LoadKept();
        string file = Directory.GetFiles(Path.Combine(_data, "cache", "layouts")).Single();
        var bytes = File.ReadAllBytes(file);
        // Flipping changes one bit of the ninth byte from the end and keeps the length, cutting
        // drops the last 12 bytes, and the last case leaves a file of no bytes.
        File.WriteAllBytes(file, damage switch
        {
            "flipped" => [.. bytes[..^9], (byte)(bytes[^9] ^ 0x40), .. bytes[^8..]],
            "cut" => bytes[..(bytes.Length - 12)],
            _ => [],
        });

        var read = LoadKept();

        Assert.Equal((new Vector4(20, 10, 20, 10), 2, true, true), (read.Panel!.Border, read.Count, read.BrokenLogged, read.Warned));
        // A load without the warning shows that the one before replaced the damaged file with a
        // good one.
        Assert.False(LoadKept().Warned);
    }

    (Sprite? Panel, int Count, bool HasDot, bool BrokenLogged, bool Warned) LoadKept()
    {
        // Each call makes a host of its own, so one load reaches the next by way of the files on
        // disk. The sink is added before the atlas is loaded, or the lines it looks for would be
        // missed.
        using var host = new PixelHost(new PreparingRenderer());
        var log = new RecordingLogSink();
        host.Logger.AddSink(log);
        var atlas = host.GetService<SpriteLibrary>().LoadSvgAtlas("kept", _folder);
        return (atlas.FindSprite("panel"), atlas.Count, atlas.FindSprite("dot") is not null,
            log.Contains("Sprite art skipped") && log.Contains("broken.svg"), log.Contains("Sprite layout"));
    }

    sealed class PixelHost(RenderBackend renderer) : GameHost(new HeadlessWindow(540, 960), renderer);

    // A backend that draws pixels, so pages are made and copied ahead for it; it notes what it is asked to copy.
    sealed class PreparingRenderer : RenderBackend
    {
        public List<string> Prepared { get; } = [];

        /// <summary>
        /// The answer that sets this backend apart: with it the host has pages made and calls
        /// Prepare, though nothing is drawn here.
        /// </summary>
        public override bool NeedsPixels => true;

        public override int TargetWidth => 540;

        public override int TargetHeight => 960;

        public override void Prepare(Texture texture, bool forFirstFrame = true)
        {
            // The lock keeps the list whole should calls come from more than one thread; the
            // suffix records which side of the first frame the copy was asked for.
            lock (Prepared)
                Prepared.Add(texture.Name + (forFirstFrame ? " ahead" : " after"));
        }

        protected override void OnBeginFrame(Color clear) { }

        protected override void OnBeginView(Rect viewport, Color? clear) { }

        protected override void OnEndView() { }

        protected override void OnBeginMask(float alphaCutoff) { }

        protected override void OnEndMask() { }

        protected override void OnDrawQuads(in DrawState state, ReadOnlySpan<SpriteVertex> vertices) { }

        protected override void OnEndFrame() { }

        public override Image? CaptureFrame() => null;
    }

    [Theory]
    [InlineData(".page")]
    [InlineData(".layout")]
    public void A_font_is_measured_and_drawn_once_and_a_damaged_cache_file_is_made_again(string damaged)
    {
        var ttf = File.ReadAllBytes(Path.Combine(AppPaths.DataFolder, Font.DefaultFontPath));
        var first = Font.FromBytes("cached-face", ttf);
        // The page is drawn here, before the folder is listed, so that the page file is there
        // beside the layout file.
        var drawn = first.Page.GetPixels()!;
        string fonts = Path.Combine(_data, "cache", "fonts");
        // Sorted, because the order in which a directory lists its files is not fixed.
        Assert.Equal([".layout", ".page"], Directory.GetFiles(fonts).Select(Path.GetExtension).Order());

        var again = Font.FromBytes("cached-face", ttf);
        Assert.Equal(first.MeasureWidth("Damage 128", 20f), again.MeasureWidth("Damage 128", 20f));
        Assert.Equal(drawn, again.Page.GetPixels());

        // Three bytes replace one file of the pair and the other stays intact, so each row tries
        // the recovery of one kind alone.
        File.WriteAllBytes(Directory.GetFiles(fonts, "*" + damaged).Single(), [1, 2, 3]);
        var repaired = Font.FromBytes("cached-face", ttf);
        Assert.Equal(first.LineHeight, repaired.LineHeight);
        Assert.Equal(drawn, repaired.Page.GetPixels());
        // One more load after the repair must give the same pixels again, now from the files as
        // the repair left them.
        Assert.Equal(drawn, Font.FromBytes("cached-face", ttf).Page.GetPixels());
    }

    // The page is copied whole to the graphics card before the first text draws: no taller than its glyphs need.
    [Fact]
    public void A_font_page_holds_every_glyph_and_is_only_as_tall_as_the_power_of_two_they_reach()
    {
        var ttf = File.ReadAllBytes(Path.Combine(AppPaths.DataFolder, Font.DefaultFontPath));
        var font = Font.FromBytes("page-face", ttf);
        // A mix of glyphs with descenders, wide and tall ones, accented letters and symbols; each
        // rectangle must lie wholly on the page.
        var rects = "AQgjy_|@\u00C5\u00E7\u2026\u2605".Select(c => font.GetGlyph(c).PageRect).ToArray();
        // Every character the page could hold (one it lacks answers the fallback glyph).
        float bottom = 0f;
        for (char c = ' '; c <= '\u2800'; c++)
            bottom = MathF.Max(bottom, font.GetGlyph(c).PageRect.YMax);

        Assert.All(rects, r => Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= font.Page.Width && r.YMax <= font.Page.Height, r.ToString()));
        Assert.True(font.Page.Height < font.Page.Width, $"{font.Page.Width} x {font.Page.Height}");
        // If the lowest glyph ended in the upper half, a page half as high would do. At a height
        // of 512, for example, some glyph must reach below 256.
        Assert.True(bottom > font.Page.Height / 2, $"glyphs reach {bottom} of {font.Page.Height}");
    }

    [Fact]
    public void Text_measures_in_proportion_to_its_size_and_by_its_longest_line()
    {
        var font = Font.Default;
        Assert.NotNull(font);
        float w10 = font.MeasureWidth("Damage 128", 10f);
        Assert.True(w10 > 0f);
        // Three times the size gives three times the width, compared to three decimals because of
        // rounding in floats.
        Assert.Equal(w10 * 3f, font.MeasureWidth("Damage 128", 30f), 3);
        Assert.Equal(font.MeasureWidth("longer line", 10f), font.MeasureWidth("short\nlonger line", 10f), 4);
        var two = font.Measure("a\nb", 10f);
        // Two lines are as high as one step between baselines, plus the ascent above the first and
        // the descent below the last, all times the size.
        Assert.Equal((font.LineHeight + font.Ascent + font.Descent) * 10f, two.Y, 3);
    }
}
