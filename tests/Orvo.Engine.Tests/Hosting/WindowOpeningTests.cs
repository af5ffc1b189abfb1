using Orvo.Engine.Audio;
using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;
using Orvo.Engine.Objects;
using Orvo.Engine.RaylibBackend;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tests.Rendering;

namespace Orvo.Engine.Tests.Hosting;

/// The window opens on a thread of its own while the game is built, and its context moves to the thread that
/// draws; where that cannot be done it opens on the drawing thread. Either way the frames are the same.
[Collection(WindowFactAttribute.Collection)]
public class WindowOpeningTests
{
    const int Size = 120;

    static RaylibHost Open(WindowOpening opening)
    {
        Assert.True(RaylibHost.TryCreate(out var host, out var problem, "opening test", Size, Size, hidden: true, opening), problem);
        return host;
    }

    // Masks, a flash, a greyscale and a translucent veil: every path of the renderer's set-up is drawn.
    static Image DrawScene(RaylibHost host, bool prepareAhead = false)
    {
        host.Renderer.KeepsFrames = true;
        host.LoadEmptyScene("opening");
        RenderFixture.Camera("World", 1f).BackgroundColor = Color.Black;
        var texture = RenderFixture.SolidTexture("white", 16, 16);
        if (prepareAhead)
        {
            host.Renderer.Prepare(texture);
            // The copy is made once the window's context exists; the draw then takes it instead of uploading.
            Assert.True(((RaylibWindow)host.Window).TryWaitUntilOpen());
            ((RaylibRenderer)host.Renderer).WaitForPreparedCopies();
        }
        SpriteRenderer Square(string name, Color color, float scale, float x)
        {
            var r = RenderFixture.Sprite(name, Sprite.FromTexture(texture), new Vector2(x, 0f));
            r.Transform.LocalScale = new Vector3(scale, scale, 1f);
            r.Color = color;
            return r;
        }
        Square("red", Color.Red, 20f, 0f).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var mask = new SceneObject("Mask");
        mask.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        mask.Transform.LocalScale = new Vector3(6.25f, 12.5f, 1f);
        mask.AddComponent<SpriteMask>().Sprite = Sprite.FromTexture(texture);
        var flashed = Square("flashed", new Color(0.2f, 0.4f, 0.9f), 3f, 0.5f);
        flashed.SortingOrder = 1;
        var block = new PropertyBlock();
        flashed.GetPropertyBlock(block);
        block.SetFloat("_FlashAmount", 0.5f);
        block.SetFloat("_GrayScale", 0.5f);
        flashed.SetPropertyBlock(block);
        Square("veil", new Color(1f, 1f, 1f, 0.25f), 20f, 0f).SortingOrder = 2;
        host.StepFrame();
        host.StepFrame();
        return host.Renderer.CaptureFrame()!;
    }

    [WindowFact]
    public void A_window_opened_by_hand_off_or_by_its_fallback_draws_what_one_opened_here_draws()
    {
        Image expected;
        using (var here = Open(WindowOpening.Here))
        {
            Assert.False(((RaylibWindow)here.Window).IsHandedOff);
            expected = DrawScene(here);
        }
        foreach (var (opening, handedOff) in new[] { (WindowOpening.HandOff, true), (WindowOpening.HandOffRefused, false) })
        {
            using var host = Open(opening);
            var image = DrawScene(host);
            Assert.Equal(handedOff, ((RaylibWindow)host.Window).IsHandedOff);
            Assert.True(expected.Pixels.AsSpan().SequenceEqual(image.Pixels), $"{opening} drew other pixels");
        }
    }

    [WindowFact]
    public void A_texture_asked_for_while_the_window_opens_is_uploaded_ahead_and_draws_as_one_uploaded_at_its_draw()
    {
        Image expected;
        using (var plain = Open(WindowOpening.HandOff))
            expected = DrawScene(plain);
        using var host = Open(WindowOpening.HandOff);
        Assert.True(((RaylibWindow)host.Window).IsPending);
        var image = DrawScene(host, prepareAhead: true);
        // A window handed off has a GLX context, and so a second one sharing it for the uploads.
        var renderer = (RaylibRenderer)host.Renderer;
        Assert.Equal(((RaylibWindow)host.Window).IsHandedOff, renderer.HasUploader);
        Assert.Equal(renderer.HasUploader ? 1 : 0, renderer.PreparedCopiesTaken);
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(image.Pixels), "the copy made ahead drew other pixels");
    }

    [WindowFact]
    public void A_pending_window_answers_the_size_asked_for_and_the_density_it_will_have_and_opens_at_the_first_draw()
    {
        using var host = Open(WindowOpening.HandOff);
        var window = (RaylibWindow)host.Window;
        Assert.True(window.IsPending);
        float pendingDpi = window.Dpi;
        Assert.Equal((Size, Size, false), (window.Width, window.Height, window.IsCloseRequested));
        host.LoadEmptyScene("pending");
        var seen = new SceneObject("Probe").AddComponent<PendingProbe>();
        host.StepFrame();
        // The first frame's begins ran before its draw waited for the window.
        Assert.True(seen.WasPending);
        Assert.Equal((Size, Size), seen.Size);
        Assert.True(window.IsOpen);
        Assert.Equal((Size, Size), (window.Width, window.Height));
        // The density answered while pending is the one the open window reports.
        Assert.Equal(pendingDpi, window.Dpi);
    }

    [WindowFact]
    public void Sound_asked_for_while_the_window_is_opening_waits_for_the_window_and_its_device()
    {
        using var host = Open(WindowOpening.HandOff);
        var window = (RaylibWindow)host.Window;
        Assert.True(window.IsPending);
        // Without a sound card the device is absent: the answer still comes only once the window has opened it.
        _ = host.GetService<AudioMixer>().Backend.IsAvailable;
        Assert.True(window.IsOpen);
        Assert.True(window.IsHandedOff);
    }

    [WindowFact]
    public void What_the_window_thread_logs_while_the_host_is_being_made_reaches_the_host_log()
    {
        var lines = new RecordingLogSink();
        var logger = new Logger(console: false);
        logger.AddSink(lines);
        Assert.True(RaylibHost.TryCreate(out var host, out var problem, "opening test", Size, Size, hidden: true, WindowOpening.HandOff, logger), problem);
        using (host)
        {
            // The device opens on the window's thread; a machine without a sound card says so there.
            bool available = host.GetService<AudioMixer>().Backend.IsAvailable;
            Assert.True(((RaylibWindow)host.Window).IsHandedOff);
            Assert.Same(logger, host.Logger);
            Assert.Equal(!available, lines.Contains("No audio device: sound is silent"));
        }
    }

    [WindowFact]
    public void Hosts_made_one_after_another_open_and_close_their_windows_whether_drawn_or_not()
    {
        for (int i = 0; i < 3; i++)
        {
            using (var drawn = Open(WindowOpening.HandOff))
            {
                drawn.Renderer.KeepsFrames = true;
                drawn.LoadEmptyScene("loop");
                drawn.StepFrame();
                Assert.True(((RaylibWindow)drawn.Window).IsHandedOff);
                Assert.NotNull(drawn.Renderer.CaptureFrame());
            }
            // Closed while it may still be opening.
            Open(WindowOpening.HandOff).Dispose();
        }
    }

    [Theory]
    [InlineData(null, 96f)]
    [InlineData("Xft.dpi:\t192\n", 192f)]
    [InlineData("Xcursor.size:\t24\nXft.antialias:\t1\nXft.dpi:\t144.5\n", 144.5f)]
    [InlineData("Xft.dpi:\tlarge\n", 96f)]
    [InlineData("Xft.dpiScale:\t2\nXterm*dpi:\t200\n", 96f)]
    public void The_desktop_density_is_read_from_its_Xft_dpi_resource(string? resources, float dpi) =>
        Assert.Equal(dpi, DisplayProbe.DpiSetting(resources));

    sealed class PendingProbe : Component
    {
        public bool WasPending;
        public (int, int) Size;

        protected override void OnBegin()
        {
            WasPending = ((RaylibWindow)GameHost.Current.Window).IsPending;
            Size = (Application.ScreenWidth, Application.ScreenHeight);
        }
    }
}
