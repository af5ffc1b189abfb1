/*
 * Exercises the screenshot, upload, download, file, asset and sprite helpers against a headless
 * host. Routines are started on a bare component and advance only as a test steps frames or
 * seconds, so a callback's timing can be checked exactly. Web requests go to an in-process handler
 * that records them and answers as the test has set it, while captures read a small picture
 * planted in the renderer. The constructor installs the handler before any test body can send a
 * request.
 */
using System.Net;
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Net;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Core.Scene;
using Orvo.Game.Core.Utils;
using EngineImage = Orvo.Engine.Rendering.Image;

namespace Orvo.Game.Tests.Core;

public sealed class CaptureAndLoadTests : IDisposable
{
    readonly TestGame _game = new();
    readonly FakeServer _server = new();
    readonly Runner _runner;

    public CaptureAndLoadTests()
    {
        Host.GetService<WebRequests>().UseHandler(_server);
        _runner = new SceneObject("Runner").AddComponent<Runner>();
    }

    public void Dispose() => _game.Dispose();

    HeadlessHost Host => _game.Host;

    /// <summary>
    /// Has no behaviour of its own; it gives the routines a live component to run on.
    /// </summary>
    public sealed class Runner : Component;

    /// Answers in-process: a fixed status and body, or a network failure.
    sealed class FakeServer : HttpMessageHandler
    {
        public HttpStatusCode Status = HttpStatusCode.OK;
        public byte[] Body = [];
        public bool Unreachable;
        public readonly List<string> Requests = [];

        /// <summary>
        /// The request is recorded before the simulated failure is thrown, so attempts that never
        /// get an answer are counted too; the retry test depends on that.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Read as text, which garbles the PNG bytes but keeps the multipart headers that the
            // upload test searches.
            string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
            Requests.Add(request.Method.Method + " " + request.RequestUri + " " + body);
            if (Unreachable)
                throw new HttpRequestException("Connection refused");
            return new HttpResponseMessage(Status) { Content = new ByteArrayContent(Body) };
        }
    }

    // A 4x2 frame whose left half is red and right half blue, half transparent.
    static EngineImage Frame()
    {
        var px = new byte[4 * 2 * 4];
        for (int i = 0; i < 8; i++)
        {
            // The remainder is the column: pixel 5 is in column 1 and turns red, pixel 6 in column
            // 2 and turns blue. Alpha is 128 for both halves.
            bool left = i % 4 < 2;
            (px[i * 4], px[i * 4 + 2], px[i * 4 + 3]) = (left ? (byte)255 : (byte)0, left ? (byte)0 : (byte)255, 128);
        }
        return new EngineImage(4, 2, px);
    }

    [Fact]
    public void A_capture_waits_a_second_then_reads_the_rectangle_as_an_opaque_picture()
    {
        Host.HeadlessRenderer.FrameImage = Frame();
        Texture? shot = null;
        int calls = 0;
        // The rectangle starts at x = 2 and so takes the blue half. Counting the calls tells a
        // callback that brought null from one that never came.
        _runner.StartRoutine(VxUtils.TakeScreenShotToTexture(new Rect(2, 0, 2, 2), t => (shot, calls) = (t, calls + 1)));
        Host.StepSeconds(0.9f);
        Assert.Equal(0, calls);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, calls);
        Assert.Equal((2, 2), (shot!.Width, shot.Height));
        // The source alpha was 128, yet the capture reads 1: the picture is made opaque on the
        // way.
        Assert.Equal(new Color(0f, 0f, 1f, 1f), new EngineImage(2, 2, shot.GetPixels()!).GetPixel(0, 0));
        Assert.True(_game.Host.LogLines.Contains("Capture rec 2, 0, 2, 2"));

        // With no frame to read, the callback still comes, carrying null, so a caller waiting on
        // it is not left hanging.
        Host.HeadlessRenderer.FrameImage = null;
        _runner.StartRoutine(VxUtils.TakeScreenShotToTexture(new Rect(0, 0, 2, 2), t => (shot, calls) = (t, calls + 1)));
        Host.StepSeconds(1.1f);
        Assert.Equal((2, (Texture?)null), (calls, shot));
        Assert.True(Host.LogLines.Contains("TakeScreenShotToTexture ERROR"));
    }

    [Fact]
    public void A_capture_reports_success_before_its_upload_which_sends_the_frame_count_and_the_png()
    {
        Host.HeadlessRenderer.FrameImage = Frame();
        // The server is set to fail so that the success told below cannot stem from the upload.
        // The failure shows up in the log and not through the callback.
        _server.Status = HttpStatusCode.InternalServerError;
        var told = new List<bool>();
        // The name tries to climb out of its folder; the request carries only its last part, with
        // the extension added, as shot.png.
        _runner.StartRoutine(VxUtils.TakeScreenShotAndUpload(_runner, new Rect(0, 0, 4, 2), "../../shot", "http://upload.test/img", told.Add));
        Host.StepSeconds(1.5f);
        Assert.Equal([true], told);
        var request = Assert.Single(_server.Requests);
        Assert.StartsWith("POST http://upload.test/img", request);
        Assert.Contains("name=frameCount", request);
        Assert.Contains("filename=shot.png", request);
        Assert.True(Host.LogLines.Contains("Error upload Screenshot:HTTP/1.1 500"));
    }

    [Fact]
    public void An_upload_without_any_address_sends_nothing_and_one_to_the_configured_address_goes_there()
    {
        var texture = new Texture("t", 2, 2, new byte[16]);
        var told = new List<bool>();
        // Neither the call nor the settings give an address here, so the callback hears false and
        // no request is made.
        _runner.StartRoutine(VxUtils.UploadToServer(texture, "a", "", told.Add));
        Host.StepFrames(3);
        Assert.Equal([false], told);
        Assert.Empty(_server.Requests);

        Host.GetService<UploadSettings>().ServerUrl = "https://shots.test/";
        // A null address falls back to the configured one, and a null callback is accepted.
        _runner.StartRoutine(VxUtils.UploadToServer(texture, "a", null, null));
        Host.StepFrames(3);
        Assert.StartsWith("POST https://shots.test/", Assert.Single(_server.Requests));
        Assert.True(Host.LogLines.Contains("Upload image result"));
    }

    [Fact]
    public void A_download_retries_network_errors_nine_times_and_gives_up_on_http_errors()
    {
        _server.Unreachable = true;
        var got = new List<Texture?>();
        _runner.StartRoutine(VxUtils.LoadImageWWW("http://img.test/a.png", got.Add));
        // More frames than the nine attempts use, so a tenth would be seen. Nine includes the
        // first try, and the callback gets a single null at the end.
        Host.StepFrames(40);
        Assert.Equal(9, _server.Requests.Count);
        Assert.Equal([null], got);

        (_server.Unreachable, _server.Status) = (false, HttpStatusCode.NotFound);
        _server.Requests.Clear();
        got.Clear();
        _runner.StartRoutine(VxUtils.LoadImageWWW("http://img.test/a.png", got.Add));
        Host.StepFrames(5);
        // A 404 is an answer, not a network failure, so one request settles it and the callback
        // gets null at once.
        Assert.Equal((1, 1), (_server.Requests.Count, got.Count));
        Assert.Null(got[0]);

        (_server.Status, _server.Body) = (HttpStatusCode.OK, Frame().EncodePng());
        got.Clear();
        _runner.StartRoutine(VxUtils.LoadImageWWW("http://img.test/a.png", got.Add));
        Host.StepFrames(5);
        Assert.Equal((4, 2), (got[0]!.Width, got[0]!.Height));
    }

    [Fact]
    public void A_png_is_written_under_the_data_folder_and_a_name_leading_out_is_refused()
    {
        var texture = new Texture("t", 4, 2, Frame().Pixels);
        // The folder "shots" is created as needed and the extension is added to the name.
        VxUtils.SaveToFile(texture, "shots/first");
        var back = EngineImage.Decode(File.ReadAllBytes(Path.Combine(_game.Folder, "shots", "first.png")));
        Assert.Equal((4, 2), (back!.Width, back.Height));
        // Unlike the upload, which trims such a name to its last part, saving throws.
        Assert.Throws<ArgumentException>(() => VxUtils.SaveToFile(texture, "../../escape"));
    }

    [Theory]
    [InlineData(1499, true)]
    [InlineData(1500, false)]
    public void A_machine_with_little_memory_is_low_performance(int memoryMB, bool low)
    {
        Host.GetService<SystemInfo>().SystemMemoryMB = memoryMB;
        Assert.Equal(low, VxUtils.IsLowPerformanceDevice());
        Assert.True(VxUtils.GetBuildNumber() >= 0);
    }

    [Fact]
    public void An_asset_reaches_its_callback_then_its_handle_and_a_missing_one_fails_the_load()
    {
        Host.Templates.Register("crate", () => new SceneObject("crate"));
        var order = new List<string>();
        AssetHandle<SceneObject>? handle = null;
        var load = ZephynAssetLoader.LoadAssetAsync<SceneObject>("crate", o => order.Add("asset " + o.Name), h => { order.Add("handle"); handle = h; });
        _game.Await(load);
        Assert.Equal(["asset crate", "handle"], order);
        // The load holds the asset until its handle is released, which brings the count back to 0.
        Assert.Equal(1, Host.GetService<AssetCatalog>().HolderCount<SceneObject>("crate"));
        handle!.Release();
        Assert.Equal(0, Host.GetService<AssetCatalog>().HolderCount<SceneObject>("crate"));

        _game.Await(ZephynAssetLoader.LoadAssetAsync<SceneObject>("crate", null, null));
        Assert.Equal("crate", _game.Await(ZephynAssetLoader.LoadAssetAsync<SceneObject>("crate")).Name);
        // Both loads above passed no handle callback, and each still counts as a holder, so the
        // total is 2.
        Assert.Equal(2, Host.GetService<AssetCatalog>().HolderCount<SceneObject>("crate"));

        Assert.Throws<KeyNotFoundException>(() => _game.Await(ZephynAssetLoader.LoadAssetAsync<SceneObject>("nothing")));
        bool handed = false;
        // An exception from the asset callback fails the whole load and the handle callback is
        // skipped, so this caller receives no handle to release.
        Assert.Throws<InvalidOperationException>(() => _game.Await(ZephynAssetLoader.LoadAssetAsync<SceneObject>("crate", _ => throw new InvalidOperationException("bad"), _ => handed = true)));
        Assert.False(handed);
    }

    [Fact]
    public void Sprites_come_from_the_first_atlas_of_a_name_with_a_line_for_each_miss()
    {
        var first = new SpriteAtlas("ui");
        // The textures carry no pixels because only the identity of the sprites is compared.
        first.Add(new Sprite("coin", new Texture("a", 2, 2, (byte[]?)null), new Rect(0, 0, 2, 2), Vector2.Zero));
        var second = new SpriteAtlas("ui");
        second.Add(new Sprite("coin", new Texture("b", 2, 2, (byte[]?)null), new Rect(0, 0, 2, 2), Vector2.Zero));
        var manager = new SceneObject("Resources").AddComponent<ResourceManager>();
        manager.AtlasDatabase = new AtlasDatabase { database = [new() { name = "ui", atlas = first }, new() { name = "ui", atlas = second }] };
        // Both atlases are named "ui" and both hold a "coin", so sameness with the first one's
        // sprite shows that list order decides.
        Assert.Same(first.FindSprite("coin"), manager.GetSpriteByName("ui", "coin"));
        // The two misses differ: here the atlas is unknown, below the atlas is found but lacks the
        // sprite. Both return null, and the log line tells them apart.
        Assert.Null(manager.GetSpriteByName("fx", "coin"));
        Assert.Null(manager.GetSpriteByName("ui", "gem"));
        Assert.True(Host.LogLines.Contains("Cannot find atlas fx"));
        Assert.True(Host.LogLines.Contains("Cannot find sprite gem in atlas ui"));
    }
}
