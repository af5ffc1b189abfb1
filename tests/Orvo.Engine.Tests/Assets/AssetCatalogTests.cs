/*
 * Checks the catalog's loading contract on a headless host: a load is requested, frames are
 * stepped by hand, and then the handle is read. Results are not expected before a frame has run,
 * so the steps between request and assertion are essential.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public AssetCatalogTests() => _host.LoadEmptyScene();

    public void Dispose() => _host.Dispose();

    AssetCatalog Catalog => _host.GetService<AssetCatalog>();

    [Fact]
    public void A_load_completes_in_a_later_frame_and_its_handle_holds_the_asset_until_released()
    {
        _host.Templates.Register("crate", () => new SceneObject("crate"));
        var first = Catalog.LoadAsync<SceneObject>("crate");
        var second = Catalog.LoadAsync<SceneObject>("crate");
        Assert.False(first.IsDone);
        _host.StepFrames(2);
        Assert.Equal("crate", first.Result?.Name);
        Assert.Equal(2, Catalog.HolderCount<SceneObject>("crate"));
        first.Release();
        // Releasing the same handle twice counts once: two holders become one, and the second
        // handle stays valid.
        first.Release();
        Assert.Null(first.Result);
        Assert.Equal(1, Catalog.HolderCount<SceneObject>("crate"));
        Assert.True(second.IsValid);
    }

    /// <summary>
    /// The cases are an unknown name, a relative path that climbs out of its folder and an absolute
    /// path.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("../outside.txt")]
    [InlineData("/etc/hostname")]
    public void An_address_nothing_answers_fails_the_load(string address)
    {
        var handle = Catalog.LoadAsync<string>(address);
        _host.StepFrames(2);
        // Task.Exception wraps the failure in an AggregateException, hence the look at
        // InnerException.
        Assert.IsType<KeyNotFoundException>(handle.Task.Exception?.InnerException);
        Assert.False(handle.IsValid);
        handle.Release();
    }

    [Fact]
    public void A_registered_loader_answers_for_its_type()
    {
        Catalog.RegisterLoader<int[]>(a => a == "primes" ? [2, 3, 5] : null);
        var handle = Catalog.LoadAsync<int[]>("primes");
        _host.StepFrames(2);
        Assert.Equal([2, 3, 5], handle.Result!);
    }
}
