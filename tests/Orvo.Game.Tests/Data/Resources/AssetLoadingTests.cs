/*
 * Exercises VxUtils loading of textures and text against a running test game. xUnit builds a new
 * instance for every test case, so the game, its sprite library and its log start fresh and are
 * disposed afterwards. The tests separate two kinds of null result: an asset that is merely absent
 * leaves the log empty, while a load that throws is caught and logged with its path and error.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Orvo.Game.Core.Utils;
using Orvo.Game.Tests.Core;

namespace Orvo.Game.Tests.Data.Resources;

public sealed class AssetLoadingTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_packed_sprite_loads_as_a_texture_of_its_own_region()
    {
        // A 4x2 page whose pixel (x, y) has red x and green y; "right" is its right half.
        var pixels = new byte[4 * 2 * 4];
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Pixels take four bytes in row order, so pixel (3, 1) starts at (1 * 4 + 3) * 4 =
                // 28. Blue and alpha stay 0.
                pixels[(y * 4 + x) * 4] = (byte)x;
                pixels[(y * 4 + x) * 4 + 1] = (byte)y;
            }
        }
        var page = new Texture("page", 4, 2, pixels);
        var atlas = new SpriteAtlas("test");
        atlas.Add(new Sprite("right", page, new Rect(2, 0, 2, 2), Vector2.Zero));
        atlas.Add(new Sprite("whole", page, new Rect(0, 0, 4, 2), Vector2.Zero));
        _game.Host.GetService<SpriteLibrary>().Add(atlas);

        var right = VxUtils.LoadTexture("right")!;

        Assert.Equal((2, 2), (right.Width, right.Height));
        // Keeping two bytes of every four leaves the red and green pairs (2,0), (3,0), (2,1),
        // (3,1), which are columns 2 and 3 of both rows.
        Assert.Equal(new byte[] { 2, 0, 3, 0, 2, 1, 3, 1 }, right.GetPixels()!.Chunk(4).SelectMany(p => p[..2]));
        // A repeated load must return the same texture object, not a second cut of the region.
        Assert.Same(right, VxUtils.LoadTexture("right"));
        // A sprite that covers its whole page needs no cut, so the page itself comes back.
        Assert.Same(page, VxUtils.LoadTexture("whole"));
    }

    [Theory]
    [InlineData("_Velkor/_GameResources/ConfigCsv/ConfigBlockCost")]
    [InlineData("_Velkor/_GameResources/ConfigCsv/ConfigBlockCost.csv")]
    public void A_shipped_text_is_found_with_or_without_its_extension(string path)
    {
        string? text = VxUtils.LoadTextAsset(path);
        Assert.NotNull(text);
        Assert.NotEmpty(text);
    }

    [Theory]
    [InlineData("texture", "no_such_sprite")]
    [InlineData("text", "no/such/file")]
    [InlineData("text", "../../../../etc/hostname")]
    [InlineData("text", "/etc/hostname")]
    [InlineData("text", "")]
    public void A_missing_asset_gives_null_without_a_message(string loader, string path)
    {
        object? asset = loader == "texture" ? VxUtils.LoadTexture(path) : VxUtils.LoadTextAsset(path);
        Assert.Null(asset);
        Assert.Empty(_game.Host.LogLines.Entries);
    }

    [Fact]
    public void A_failing_load_logs_the_path_and_the_error()
    {
        Assert.Null(VxUtils.LoadTextAsset("bad\0name"));
        // The message joins the path and "with error" without a space, and the expected text has
        // to match that.
        Assert.Equal(1, _game.Host.LogLines.Count("Cannot load text asset bad\0namewith error "));

        // With no game running there is no host to record the line: route this flow to a log of its own.
        _game.Host.Dispose();
        var lines = new RecordingLogSink();
        var logger = new Logger(console: false);
        logger.AddSink(lines);
        using (Log.Route(logger))
            Assert.Null(VxUtils.LoadTexture("icon"));
        Assert.Equal(1, lines.Count("Cannot load texture iconwith error No GameHost is running"));
    }
}
